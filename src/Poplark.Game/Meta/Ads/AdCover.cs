namespace Poplark.Meta;

/// <summary>What hides the game, and keeps the pointer from it, while a full-screen ad comes up.</summary>
public static class AdCover
{
    public static Node Create(string name, params IEnumerable<Node> content) =>
        Canvas.Create(name, Depth.Outside - 1).Containing(Panels.Cover().Tinted(Palette.Night)).Containing(content);
}
