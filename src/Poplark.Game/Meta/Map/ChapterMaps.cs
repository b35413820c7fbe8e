namespace Poplark.Meta;

/// <summary>The shipped chapters, in order. A chapter's map picture is <see cref="Width"/> by <see cref="Height"/> of its own units.</summary>
public sealed class ChapterMaps
{
    public float width = 960;
    public float height = 3200;
    public List<ChapterElementData> chapters = [];

    public float Width => width;

    public float Height => height;

    /// <summary>Read once per content folder; the table never changes while the game runs.</summary>
    public static ChapterMaps Shipped => Content.Current.Cached("chapter_maps", static (_, _) => Load());

    /// <summary>The last chapter whose levels hold the level, or -1.</summary>
    public int IndexOf(int level) => chapters.FindLastIndex(chapter => chapter.Holds(level));

    public ChapterElementData this[int index] => chapters[Math.Clamp(index, 0, chapters.Count - 1)];

    private static ChapterMaps Load()
    {
        var table = ShippedData.Read<ChapterMaps>("chapter_maps");
        for (int i = 0; i < table.chapters.Count; i++)
            table.chapters[i].index = i;
        return table;
    }
}
