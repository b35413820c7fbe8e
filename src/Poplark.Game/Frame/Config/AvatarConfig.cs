namespace Poplark.Frame;

public sealed class AvatarConfig
{
    private const int PictureCount = 12;

    /// <summary>The pictures' names in display order. Other players' avatars arrive as the number in the name.</summary>
    public IReadOnlyList<string> AvatarUISprites { get; } = [.. Enumerable.Range(1, PictureCount).Select(n => $"avatar_{n}")];
}
