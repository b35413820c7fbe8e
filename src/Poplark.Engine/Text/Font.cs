/*
 * Turns text into glyph numbers and places with HarfBuzz and keeps the result per text, so that a
 * layout can measure at size 1 and multiply by whatever font size it tries.
 */
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Poplark.Engine;

/// <summary>A typeface that turns words into placed glyphs, measured for a size of 1.</summary>
internal sealed class Font
{
    /// <summary>
    /// Shape divides by this, so a width of 250 is stored as 2.5 and takes 100 units at font size
    /// 40.
    /// </summary>
    private const float ShapingSize = 100;
    private const int MostWords = 4096;

    private readonly Dictionary<string, Word> words = [];
    private readonly SKShaper shaper;
    private readonly SKFont shapingFont;

    private Font(string path)
    {
        Typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The font {path} cannot be read.");
        shaper = new SKShaper(Typeface);
        shapingFont = new SKFont(Typeface, ShapingSize);
    }

    public SKTypeface Typeface { get; }

    public static Font Get(string name) => Content.Current.Cached(name, static (content, name) => new Font(content.PathOf($"Fonts/{name}.ttf")));

    public Word Shape(string text)
    {
        // The lock also covers the shaper and its font, which the callers of one cached Font
        // share.
        lock (words)
        {
            if (words.TryGetValue(text, out var word))
                return word;
            // The whole cache goes at once; words that a layout already holds stay usable.
            if (words.Count >= MostWords)
                words.Clear();
            var shaped = shaper.Shape(text, shapingFont);
            return words[text] = new Word(
                Array.ConvertAll(shaped.Codepoints, glyph => (ushort)glyph),
                Array.ConvertAll(shaped.Points, point => new Vector2(point.X, point.Y) / ShapingSize),
                shaped.Width / ShapingSize);
        }
    }

    internal sealed record Word(ushort[] Glyphs, Vector2[] Places, float Width);
}
