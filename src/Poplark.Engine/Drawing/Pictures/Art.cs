namespace Poplark.Engine;

/// <summary>The shipped pictures. "items/gem" is Art/items/gem.svg, and "characters/cat#tail" one part of a sheet.</summary>
public static class Art
{
    public static Sprite Get(string key) => Get(Content.Current, key);

    /// <summary>A picture of that content, which may be had before any run has started.</summary>
    public static Sprite Get(Content content, string key) => content.Cached(key, static (content, key) =>
        Lookup(content, key) ?? throw new FileNotFoundException($"There is no picture named {key}."));

    public static bool Has(string key) => Lookup(Content.Current, key) is not null;

    /// <summary>The parts of a sheet, in drawing order.</summary>
    public static IReadOnlyList<Sprite> Parts(string sheet) => SheetOf(Content.Current, sheet).Parts;

    /// <summary>Bakes in the background what a tree will show, hidden parts included. Done at once when nothing is drawn.</summary>
    public static Task Prepare(Node tree) =>
        App.ServiceOrNull<Renderer>()?.Prepare(tree.FindAllBelow<Graphic>().SelectMany(graphic => graphic.PicturesAsShown(growing: false))) ?? Task.CompletedTask;

    /// <summary>
    /// For trees about to appear without a loading screen: bakes what they will show on workers, then puts it on the
    /// graphics card a frame's worth at a time. Ends at once when all of it is there. Parts switched off, such as a
    /// popup's other tabs, are left to bake when they are shown, so that they hold no memory before.
    /// </summary>
    /// <param name="ahead">For trees shown only some seconds later, whose pictures the sweep must spare meanwhile.</param>
    /// <param name="growing">For trees that grow in from smaller, which are baked at no less than their size at rest.</param>
    public static IEnumerator<Wait> Ready(IReadOnlyList<Node> trees, bool ahead = false, bool growing = false)
    {
        if (App.ServiceOrNull<Renderer>() is not { } renderer)
            yield break;
        var pictures = trees.SelectMany(tree => tree.FindAllBelow<Graphic>(includeInactive: false))
            .SelectMany(graphic => graphic.PicturesAsShown(growing)).Distinct().ToArray();
        var baked = renderer.Prepare(pictures, ahead);
        if (!baked.IsCompleted)
            yield return Wait.For(baked);
        while (renderer.UploadAhead(pictures))
            yield return Wait.Frame;
    }

    /// <summary>
    /// Reads on workers the drawings of what these trees show, for pictures baked later while things move, such as a
    /// film's pages: called behind a loading screen, it leaves those bakes no garbage to stop frames for. Each reading
    /// is spent by the first bake of its picture.
    /// </summary>
    public static Task Record(IEnumerable<Node> trees)
    {
        if (App.ServiceOrNull<Renderer>() is null)
            return Task.CompletedTask;
        var sprites = trees.SelectMany(tree => tree.FindAllBelow<Graphic>()).SelectMany(graphic => graphic.Pictures())
            .Select(picture => picture.Sprite).Distinct().ToArray();
        var tidying = App.ServiceOrNull<Tidying>();
        return Task.Run(() =>
        {
            Parallel.ForEach(sprites, sprite => sprite.Record());
            tidying?.AfterBaking();
        });
    }

    /// <summary>Bakes whole folders such as "bubbles" in the background, so that a first use stalls no frame.</summary>
    public static Task Prepare(params string[] folders)
    {
        if (App.ServiceOrNull<Renderer>() is not { } renderer)
            return Task.CompletedTask;
        var content = Content.Current;
        var sprites = folders.SelectMany(folder => content.List($"Art/{folder}", "*.svg"))
            .Select(file => SheetOf(content, file["Art/".Length..^".svg".Length]))
            .SelectMany(sheet => sheet.Parts.Count > 0 ? sheet.Parts : [sheet.Whole]);
        return Task.Run(() => renderer.Prepare(sprites.Select(sprite => (sprite, 1f))));
    }

    private static Sprite? Lookup(Content content, string key)
    {
        string file = key.Split('#')[0];
        if (!content.Exists($"Art/{file}.svg"))
            return null;
        var sheet = SheetOf(content, file);
        return file == key ? sheet.Whole : sheet.Parts.FirstOrDefault(part => part.Name == key);
    }

    private static SvgSheet SheetOf(Content content, string file) =>
        content.Cached(file, static (content, file) => new SvgSheet(file, content.PathOf($"Art/{file}.svg")));
}
