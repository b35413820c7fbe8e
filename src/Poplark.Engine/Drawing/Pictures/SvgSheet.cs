using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Poplark.Engine;

/// <summary>
/// One SVG file: a sprite as a whole, and one for each top-level group that has an id and a "data-box".
/// Only the measures are kept; the drawing is read again when a sprite is baked.
/// </summary>
internal sealed partial class SvgSheet
{
    private readonly string path;

    public SvgSheet(string key, string path)
    {
        this.path = path;
        var root = XElement.Load(path);
        var page = Box(root, "viewBox") ?? throw new InvalidDataException($"{path} has no viewBox.");
        Whole = Measure(key, null, root, page, page);
        Parts = [.. root.Elements()
            .Where(group => group.Attribute("id") is not null && group.Attribute("data-box") is not null)
            .Select(group => Measure($"{key}#{Id(group)}", Id(group), group, Box(group, "data-box")!.Value, page))];
    }

    public Sprite Whole { get; }
    public IReadOnlyList<Sprite> Parts { get; }

    private static string? Id(XElement element) => (string?)element.Attribute("id");

    private static float[]? Numbers(XElement element, string attribute) =>
        ((string?)element.Attribute(attribute))?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)).ToArray();

    private static Rect? Box(XElement element, string attribute) =>
        Numbers(element, attribute) is [var x, var y, var width, var height] ? new Rect(x, y, width, height) : null;

    private Part Measure(string name, string? id, XElement element, Rect box, Rect page)
    {
        var pivot = Numbers(element, "data-pivot") is [var x, var y] ? new Vector2(x, y) : box.Center;
        return new Part(name, this, id, box)
        {
            Pivot = new Vector2(pivot.X - box.X, box.Top - pivot.Y) / box.Size,
            PlaceInSheet = new Vector2(pivot.X - page.Center.X, page.Center.Y - pivot.Y),
            Slice = Numbers(element, "data-slice") is { Length: 4 } slice ? new Vector4(slice) : default,
        };
    }

    private string Isolate(string? id, Rect box)
    {
        var root = XElement.Load(path);
        if (id is not null)
        {
            root.Elements().Where(element => element.Name.LocalName != "defs" && Id(element) != id).Remove();
            root.Elements().Attributes("display").Remove();
            KeepUsedDefinitions(root);
        }
        root.SetAttributeValue("viewBox", FormattableString.Invariant($"{box.X} {box.Y} {box.Width} {box.Height}"));
        root.SetAttributeValue("width", box.Width);
        root.SetAttributeValue("height", box.Height);
        return root.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>
    /// A sheet shares its gradients and shapes among all its parts; reading them all for each part made most of the
    /// garbage of a bake. Those that no kept element refers to, directly or through another, are left out.
    /// </summary>
    private static void KeepUsedDefinitions(XElement root)
    {
        var defined = root.Elements().Where(element => element.Name.LocalName == "defs").Elements()
            .Where(definition => Id(definition) is not null).ToDictionary(definition => Id(definition)!);
        if (defined.Count == 0)
            return;
        var used = new HashSet<string>();
        var pending = new Stack<XElement>(root.Elements().Where(element => element.Name.LocalName != "defs"));
        while (pending.TryPop(out var element))
        {
            foreach (var attribute in element.DescendantsAndSelf().Attributes())
            {
                foreach (Match reference in Reference().Matches(attribute.Value))
                {
                    string target = reference.Groups[1].Value;
                    if (defined.TryGetValue(target, out var definition) && used.Add(target))
                        pending.Push(definition);
                }
            }
        }
        foreach (var (name, definition) in defined)
        {
            if (!used.Contains(name))
                definition.Remove();
        }
    }

    /// <summary>"url(#glow)" in a fill or filter, or "#shape" in an href.</summary>
    [GeneratedRegex(@"(?:url\(\s*['""]?#|^#)([^)'""\s]+)")]
    private static partial Regex Reference();

    /// <summary>
    /// Reading a drawing makes garbage that lives until it is done; with many read at once, each young collection, which
    /// stops the frame being drawn, had all of theirs to move, up to 20 ms. Workers read two at a time; their pixels
    /// are still painted side by side, and the drawing thread, which must not wait on them, reads at once.
    /// </summary>
    private static readonly SemaphoreSlim Readers = new(2);

    private sealed class Part(string name, SvgSheet sheet, string? id, Rect box) : Sprite(name, box.Size)
    {
        /// <summary>The drawing read ahead, spent by the next painting so that it holds no memory after.</summary>
        private SKPicture? recorded;

        internal override void Paint(SKCanvas canvas)
        {
            using var picture = Interlocked.Exchange(ref recorded, null) ?? Read();
            if (picture is not null)
                canvas.DrawPicture(picture);
        }

        internal override void Record()
        {
            if (Volatile.Read(ref recorded) is null && Read() is { } picture && Interlocked.CompareExchange(ref recorded, picture, null) is not null)
                picture.Dispose();
        }

        /// <summary>A picture of its own, which outlives the reader that made it.</summary>
        private SKPicture? Read()
        {
            if (!Thread.CurrentThread.IsThreadPoolThread)
                return ReadAlone();
            Readers.Wait();
            try
            {
                return ReadAlone();
            }
            finally
            {
                Readers.Release();
            }
        }

        private SKPicture? ReadAlone()
        {
            using var svg = new SKSvg();
            if (svg.FromSvg(sheet.Isolate(id, box)) is not { } drawn)
                return null;
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(drawn.CullRect).DrawPicture(drawn);
            return recorder.EndRecording();
        }
    }
}
