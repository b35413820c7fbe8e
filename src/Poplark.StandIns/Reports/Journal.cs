namespace Poplark.StandIns;

/// <summary>A bounded file of JSON lines in the data folder, where a stand-in puts what a service would be sent.</summary>
internal sealed class Journal(string name, Storage storage, TimeProvider time)
{
    private const int MaxBytes = 256 * 1024;

    public void Add(string kind, string subject, object details) =>
        storage.AppendLine(name, Json.Write(new Entry(time.GetUtcNow(), kind, subject, details)), MaxBytes);

    private sealed record Entry(DateTimeOffset time, string kind, string name, object details);
}
