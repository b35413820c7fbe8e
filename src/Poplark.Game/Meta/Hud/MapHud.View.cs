/*
 * Builds the map's HUD tree and fills the node fields that the rest of the class works from.
 * Create makes the hud and its controllers first, then the nodes, which store themselves in those
 * objects through As. The four columns start empty: Awake puts the icons in, and ColumnOf picks
 * the column for each, so the column fields must be set before Awake runs.
 */
namespace Poplark.Meta;

public sealed partial class MapHud
{
    private const float Margin = 12, TopBarHeight = 76, ColumnTop = TopBarHeight + 22, ColumnGap = 14, TopBarGap = 32;
    /// <summary>
    /// ColumnScale is both the starting scale and the upper limit given to FitsAbove, so a column
    /// only shrinks from 0.84. With 708 units between its top and the corner below, a column 1000
    /// high gets (708 − 8) / 1000 = 0.7.
    /// </summary>
    private const float ColumnScale = 0.84f, BottomLift = 26, BottomHeight = 262, ColumnSpare = 8;

    private Node leftColumn = null!;
    private Node rightColumn = null!;
    private Node storyCorner = null!;
    private Node chaptersCorner = null!;

    /// <summary>The whole HUD, on a canvas of its own above the map, with the map's manager on it.</summary>
    public static Node Create()
    {
        var hud = new MapHud();
        var manager = new MainUIManager();
        Node life = null!, play = null!;
        // Built ahead of the canvas because each FitsAbove below takes a corner node by value;
        // made in place, the corners would still be null there.
        var bottom = new Node("Bottom").Spanning(Anchor.Bottom, BottomHeight).At(0, BottomLift).With(new AdaptiveBannerHandle()).Containing(
            Column().Docked(Anchor.BottomLeft, Margin, 0).Named("StoryCorner").As(out hud.storyCorner),
            LevelButton.Create().Docked(Anchor.Bottom, 0, 10).As(out play),
            Column().Docked(Anchor.BottomRight, -Margin, 0).Named("ChaptersCorner").As(out hud.chaptersCorner));
        // The lambda reads life, play and the manager's fields when a reward flies, not now, while
        // life is still null. An item without a counter of its own flies to the play button.
        var flights = new UIController(item => item switch
        {
            CollectibleType.Life or CollectibleType.Unlimited_Life => life,
            CollectibleType.Gem => manager.gemFieldRef.GemIcon,
            CollectibleType.Star => manager.starRef.starIcon,
            _ => play,
        });
        return Canvas.Create("Hud", Depth.Hud).With(hud).With(manager).With(flights).With(new SmartBanner()).Containing(
            new Node("EffectSpawn").Pinned(Anchor.Center, 0, -120).As(out manager.effectSpawnTransform),
            Stack.Row(TopBarGap,
                    LifeField.Create().As(out life),
                    GemField.Create(isMapLevelIcon: true).As<GemField>(out manager.gemFieldRef),
                    Story.StarStoryUI.Create().As<Story.StarStoryUI>(out manager.starRef),
                    SettingController.CreateButton())
                .Named("TopBar").Docked(Anchor.Top, 0, -Margin),
            Column().Docked(Anchor.TopLeft, Margin, -ColumnTop).Scaled(ColumnScale).Named("LeftColumn").As(out hud.leftColumn)
                .With(new FitsAbove(ColumnScale, ColumnSpare, hud.storyCorner)),
            Column().Docked(Anchor.TopRight, -Margin, -ColumnTop).Scaled(ColumnScale).Named("RightColumn").As(out hud.rightColumn)
                .With(new FitsAbove(ColumnScale, ColumnSpare, hud.chaptersCorner)),
            bottom,
            BannerAds.Create(),
            Canvas.Create("Blocker", Depth.Popup - 1).Named("ArrivalBlocker")
                .Containing(new Node("Block").Filling().With(new HitArea()))
                .As(out manager.blockCanvas).Hidden());
    }

    private static Node Column() => new Node("Column").With(new Stack(isRow: false, ColumnGap));

    /// <summary>
    /// The arms compare enum order, so moving a MapSlot member can move its icon to another column.
    /// Market (11) is past GoldenWheel (8) but not past HouseAds (16), so it goes right.
    /// </summary>
    private Node ColumnOf(MapSlot slot) => slot switch
    {
        <= MapSlot.GoldenWheel => leftColumn,
        <= MapSlot.HouseAds => rightColumn,
        MapSlot.Story => storyCorner,
        _ => chaptersCorner,
    };
}
