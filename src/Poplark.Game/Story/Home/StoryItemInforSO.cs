namespace Story;

/// <summary>
/// How one story shows in the story list: its place before and after, and the tints over the card's words (white keeps
/// the words' own colour).
/// </summary>
public sealed record StoryInfor(IDScene id, Func<float, Node> sprOld, Func<float, Node> sprNew)
{
    public Color colorTextLock { get; init; } = Color.Hex(0x8C8496);
    public Color colorTextUnlock { get; init; } = Color.White;
    public Color colorTextDesUnlock { get; init; } = Color.White;

    public string OldDes => Loc.Get(OldDesKey);
    public string newDes => Loc.Get(NewDesKey);

    internal string OldDesKey => $"story_info_old_{(int)id}";
    internal string NewDesKey => $"story_info_new_{(int)id}";
}

/// <summary>The story list's card of each story: its place in small, broken and mended.</summary>
public static class StoryItemInforSO
{
    public static readonly StoryInfor[] storyInfors = [.. Enumerable.Range((int)IDScene.Scene1, 10).Select(id => Of((IDScene)id))];

    /// <summary>The card of a story; a story the list does not know shows the first one's.</summary>
    public static StoryInfor GetInfo(IDScene id) => Array.Find(storyInfors, infor => infor.id == id) ?? storyInfors[0];

    private static StoryInfor Of(IDScene id) =>
        new(id, width => StoryScene.Snapshot(id, mended: false, width), width => StoryScene.Snapshot(id, mended: true, width));
}
