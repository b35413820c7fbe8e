namespace Poplark.Board;

/// <summary>
/// Which kinds come in colours, and their pictures. Such a kind takes its colours from the level file, counts towards
/// the combo and can lend its colour to a new ball.
/// </summary>
public static class BubbleVarietyHelper
{
    /// <summary>Every colour but <see cref="BubbleColor.None"/>.</summary>
    public static readonly IReadOnlyList<BubbleColor> Colors = Enum.GetValues<BubbleColor>()[1..];

    /// <summary>The colourless kinds that the level editor offers.</summary>
    public static readonly IReadOnlyList<BubbleType> specialBubbleTypes =
    [
        BubbleType.Target, BubbleType.Rock, BubbleType.Glass, BubbleType.Fog, BubbleType.Bomb, BubbleType.Rocket,
        BubbleType.Slash, BubbleType.BlackHole, BubbleType.Drone, BubbleType.Ice1, BubbleType.Ice2, BubbleType.Whirlpool,
        BubbleType.Clone, BubbleType.Stone, BubbleType.Seed,
    ];

    public static readonly IReadOnlyList<BubbleSprites> bubbleSprites =
    [
        InColors(BubbleType.Normal, "bubbles/normal_"),
        InColors(BubbleType.DuoColor, "bubbles/duo#"),
        InColors(BubbleType.Ghost, "bubbles/normal_") with { cover = "bubbles/ghost#open" },
        InColors(BubbleType.PaperPlane, "bubbles/plane#"),
        new(BubbleType.Rubber, ["bubbles/rubber", "bubbles/rubber", "bubbles/rubber"]),
    ];

    private static readonly Color[] Tints =
        [Color.White, Color.Hex(0xF4484A), Color.Hex(0x2E9BF5), Color.Hex(0xFFC526), Color.Hex(0x4FBF3A), Color.Hex(0xA65CF0)];

    public static bool HasColorVariety(BubbleType type) => RowOf(type) != null;

    public static Sprite? GetBubbleColorSprite(BubbleType type, BubbleColor color) =>
        RowOf(type)?.colorSprites.ElementAtOrDefault((int)color) is { } art ? Art.Get(art) : null;

    /// <summary>What a still picture of the kind draws over its colour picture, so that it is not taken for a plain bubble.</summary>
    public static Sprite? GetBubbleCover(BubbleType type) => RowOf(type)?.cover is { } art ? Art.Get(art) : null;

    /// <summary>The colour of a ball's guide line, marker and burst.</summary>
    public static Color Tint(this BubbleColor color) => Tints[(int)color];

    /// <summary>The colour's name as picture keys spell it.</summary>
    public static string ArtName(this BubbleColor color) => color.ToString().ToLowerInvariant();

    private static BubbleSprites InColors(BubbleType type, string prefix) =>
        new(type, [null, .. Colors.Select(color => prefix + color.ArtName())]);

    private static BubbleSprites? RowOf(BubbleType type)
    {
        for (var i = 0; i < bubbleSprites.Count; i++)
        {
            if (bubbleSprites[i].bubbleType == type)
                return bubbleSprites[i];
        }
        return null;
    }
}

/// <param name="colorSprites">Picture keys, indexed by <see cref="BubbleColor"/>.</param>
public sealed record BubbleSprites(BubbleType bubbleType, IReadOnlyList<string?> colorSprites)
{
    /// <summary>The key of the picture drawn over the colour one in a still picture of the kind, if any.</summary>
    public string? cover { get; init; }
}
