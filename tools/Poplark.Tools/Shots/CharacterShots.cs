using Poplark.Look;

namespace Poplark.Tools;

/// <summary>Contact sheets of the characters' clips and of the ready-made effects.</summary>
internal static class CharacterShots
{
    private static readonly Color Sky = Color.Hex(0x5A8FB0);

    private static readonly string[] Poses =
        ["idle", "shoot", "cheer", "sad", "worried", "wave", "talk", "point", "walk", "shiver", "jump", "open"];

    [Shot]
    private static void Characters(Studio studio)
    {
        Lay(studio, "poses-grandma", Poses.Select(pose => Grandma.Create(pose).Scaled(0.88f)), footing: -0.45f);
        Lay(studio, "poses-cat", Poses.Concat(["climb", "sleep"]).Select(pose => Cat.Create(pose)), footing: -0.35f);
        Func<Node>[] effects =
        [
            () => Effects.Sparkles(), () => Effects.StarBurst(), () => Effects.Puff(), () => Effects.Glow(240),
            () => Effects.Hearts(), () => TutorialHand.Create(), () => Effects.Trail(), () => Effects.Confetti(),
        ];
        Lay(studio, "effects", effects.Select(make => make()), footing: 0);
    }

    /// <param name="figures">Made lazily, since a node needs a running app.</param>
    /// <param name="footing">Where in its cell a figure's origin goes, from the middle, as a share of the cell's height.</param>
    private static void Lay(Studio studio, string name, IEnumerable<Node> figures, float footing)
    {
        const int Columns = 3;
        var sheet = studio.Start(options => options with { Bare = true })
            .Show(new Node("Sheet").Filling().With(new Image { Color = Sky }));
        var nodes = figures.ToList();
        var cell = sheet.Size / new Vector2(Columns, (nodes.Count + Columns - 1) / Columns);
        foreach (var (i, node) in nodes.Index())
            sheet.AddChild(node.Pinned(Anchor.TopLeft, (i % Columns + 0.5f) * cell.X, (footing - 0.5f - i / Columns) * cell.Y));
        studio.Snap(name, settle: 0.35f);
    }
}
