namespace Poplark.Meta;

/// <summary>The list of chapters: pick one to see its map, or claim the reward of its stars.</summary>
public sealed class ChapterPanel : Popup
{
    private const float ListHeight = 860;

    public static Node Create()
    {
        var panel = new ChapterPanel();
        var cards = ChapterMaps.Shipped.chapters.Select(ChapterElement.Create);
        var list = new Node("Chapters").Containing(cards).With(new Stack(isRow: false, 12) { Padding = new(0, 8, 0, 16) }).With(new RoomAboveFirst());
        var scroll = ScrollView.Upright(list).Named("List").Sized(ChapterElement.Width + 10, ListHeight);
        var node = (Dialog.Titled("chapters_title", panel.OnClickClose) with { Tone = Tone.Go, ContentWidth = ChapterElement.Width + 10 })
            .Containing(scroll).Named(nameof(ChapterPanel)).With(panel).With(new BannerCover());
        return node;
    }

    /// <summary>Opens on the chapter shown on the map.</summary>
    protected override void Start()
    {
        base.Start();
        var list = Node.FindBelow<ScrollView>()!;
        if (list.Content.Children.ElementAtOrDefault(ChapterMemory.Current.currentMapIndex) is { } current)
            list.CenterOn(current);
    }
}
