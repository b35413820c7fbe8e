namespace Poplark.Meta;

public sealed partial class MapUIManager
{
    private const float MarkerScale = 0.6f, MarkerLift = 34;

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
            Buttons.Of(Picture.Space(96, 110).Containing(Cat.Create(realTime: true).Scaled(MarkerScale).At(0, -50)), manager.OnClickMarker)
                .Named("Marker").Pinned(Anchor.TopLeft).As(out manager.characterTag));
        var strip = BallMoveAnimation.Create().At(0, -SkyStripDepth);
        content.Containing(strip);
        var map = ScrollView.Upright(content).Named("ChapterMap " + (chapter.index + 1)).Filling()
            .As<ScrollView>(out manager.scroll).With(manager);
        return map.With(new BallScrollUI(manager.scroll, strip.Get<BallMoveAnimation>())).With(new ClearOfHud(manager.levelContainer))
            .With(new AdaptiveBannerHandle());
    }

    private Vector2 StandingOn(LevelNode node) => node.Node.AnchoredPosition + new Vector2(0, MarkerLift + (LevelNode.Size / 2));
}
