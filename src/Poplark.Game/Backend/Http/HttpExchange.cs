namespace KVX;

/// <summary>
/// Sends requests without ever blocking or throwing, and remembers what is still under way so that
/// the game can give it a moment when it closes.
/// </summary>
public sealed class HttpExchange(HttpMessageHandler handler, TimeProvider time) : IDisposable
{
    private const int MaxReplyBytes = 32 << 20;

    private readonly HttpClient client = new(handler, disposeHandler: false)
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    private readonly List<Task> pending = [];

    /// <summary>Sends and then disposes <paramref name="request"/>.</summary>
    public Task<HttpReply> Send(HttpRequestMessage request, TimeSpan timeout) => Track(Exchange(request, timeout));

    /// <summary>Counts work that leads to further requests as under way.</summary>
    public T Track<T>(T work) where T : Task
    {
        lock (pending)
        {
            pending.RemoveAll(task => task.IsCompleted);
            if (!work.IsCompleted) pending.Add(work);
        }
        return work;
    }

    /// <summary>Blocks until what is under way has ended, or for <paramref name="patience"/> of real time.</summary>
    public bool Drain(TimeSpan patience)
    {
        Task[] tasks;
        lock (pending) tasks = [.. pending];
        return Task.WaitAny([Task.WhenAll(tasks)], patience) == 0;
    }

    public void Dispose() => client.Dispose();

    private async Task<HttpReply> Exchange(HttpRequestMessage request, TimeSpan timeout)
    {
        using var _ = request;
        using var deadline = new CancellationTokenSource(timeout, time);
        try
        {
            using var response = await client.SendAsync(request, deadline.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync(deadline.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            return new HttpReply(status, body, $"HTTP/{response.Version} {status} {response.ReasonPhrase}".TrimEnd());
        }
        catch (Exception error)
        {
            return new HttpReply(HttpReply.NoReply, [], deadline.IsCancellationRequested ? "Request timeout" : error.Message);
        }
    }
}
