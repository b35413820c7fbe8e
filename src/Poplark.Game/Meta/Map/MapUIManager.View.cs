namespace Poplark.Meta;

public sealed partial class MapUIManager
{
    private const float MarkerScale = 0.6f, MarkerLift = 34, MarkerWidth = 96, MarkerHeight = 110;

    /// <summary>Room left between the cat and any node not its own; how far it may lean into its own node.</summary>
    private const float MarkerGap = 4, MarkerLean = 12;

    /// <summary>How far in from either side of the map the display's columns of icons reach.</summary>
    private const float ColumnRoom = 116;

    /// <summary>How far below the map's top edge the bubbles drift, in the sky above the chapter's last stop.</summary>
    private const float SkyStripDepth = 150;

    /// <summary>The chapter's map picture, as wide as the screen, scrolled up and down; its nodes stand on the road.</summary>
    public static Node Create(ChapterElementData chapter, ChapterMaps table)
    {
        float scale = Canvas.DesignSize.X / table.Width;
        var manager = new MapUIManager { chapter = chapter, levelOffset = chapter.FirstLevel - 1 };
        var nodes = chapter.nodes.Select(point => LevelNode.Create().Pinned(Anchor.TopLeft, point.x * scale, -point.y * scale));
        var content = Picture.Of(chapter.map, table.Height * scale).Named("Map").Containing(
            new Node("Levels").Filling().Containing(nodes).As(out manager.levelContainer),
            Buttons.Of(Picture.Space(MarkerWidth, MarkerHeight).Containing(Cat.Create(realTime: true).Scaled(MarkerScale).At(0, -50)), manager.OnClickMarker)
                .Named("Marker").Pinned(Anchor.TopLeft).As(out manager.characterTag));
        var strip = BallMoveAnimation.Create().At(0, -SkyStripDepth);
        content.Containing(strip);
        var map = ScrollView.Upright(content).Named("ChapterMap " + (chapter.index + 1)).Filling()
            .As<ScrollView>(out manager.scroll).With(manager);
        return map.With(new BallScrollUI(manager.scroll, strip.Get<BallMoveAnimation>())).With(new ClearOfHud(manager.levelContainer))
            .With(new AdaptiveBannerHandle());
    }

    /// <summary>
    /// Where the cat stands for a node: on top of it, as long as that leaves every other node clear. Where the road
    /// climbs steeply the node above would be behind the cat, so it stands at the nearest clear spot around its node
    /// (above it but to one side, beside it, under it), towards the middle of the map before the edge.
    /// </summary>
    private Vector2 StandingOn(LevelNode node)
    {
        var at = node.Node.AnchoredPosition;
        float inward = at.X <= Canvas.DesignSize.X / 2 ? 1 : -1;
        var spots = Spots().OrderBy(spot => MathF.Abs(spot.X) + MathF.Abs(spot.Y - MarkerHigh) + (spot.X * inward < 0 ? OutwardCost : 0));
        return at + spots.FirstOrDefault(spot => LeavesClear(at + spot, node.Node), new Vector2(0, MarkerHigh));
    }

    /// <summary>The cat's centre on top of its node.</summary>
    private const float MarkerHigh = MarkerLift + (LevelNode.Size / 2);

    /// <summary>How much nearer a spot towards the map's middle must be before one towards its edge is taken.</summary>
    private const float OutwardCost = 40;

    /// <summary>Spots around a node where the cat may stand, leaning into the node by no more than a little.</summary>
    private static IEnumerable<Vector2> Spots()
    {
        float beside = ((LevelNode.Size + MarkerWidth) / 2) - MarkerLean, under = MarkerLean - ((LevelNode.Size + MarkerHeight) / 2);
        // Beside its node the cat's feet are level with the node's foot, or its head with the node's top.
        float low = (MarkerHeight - LevelNode.Size) / 2;
        for (int step = -4; step <= 4; step++)
        {
            yield return new Vector2(beside * step / 4, MarkerHigh);
            yield return new Vector2(beside * step / 4, under);
        }
        foreach (float side in new[] { -beside, beside })
        {
            yield return new Vector2(side, low);
            yield return new Vector2(side, -low);
        }
    }

    /// <summary>Whether the cat, standing at this spot, stays clear of the display's columns and of every node but its own.</summary>
    private bool LeavesClear(Vector2 spot, Node own) =>
        spot.X - (MarkerWidth / 2) >= ColumnRoom && spot.X + (MarkerWidth / 2) <= Canvas.DesignSize.X - ColumnRoom
        && levelContainer.Children.All(other => other == own
            || MathF.Abs(other.AnchoredPosition.X - spot.X) >= ((LevelNode.Size + MarkerWidth) / 2) + MarkerGap
            || MathF.Abs(other.AnchoredPosition.Y - spot.Y) >= ((LevelNode.Size + MarkerHeight) / 2) + MarkerGap);
}
