/*
 * Cuts text into pieces once, then breaks those pieces into lines again for each size tried, until
 * the result fits the box. Split shapes each piece through Font at size 1, so a smaller size needs
 * no new shaping, only more room in the same units. The constructor does all the work; afterwards
 * Lines holds places for size 1, which TextSprite multiplies by Size, while Extent is already
 * scaled.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Poplark.Engine;

/// <summary>Text broken into lines at the largest size that fits a box. Positions are for a size of 1.</summary>
internal sealed partial class TextLayout
{
    public const float LineHeight = 1.18f;

    private const float ShrinkStep = 0.96f;
    private const float SmallestSize = 4;

    private readonly List<Piece> pieces;

    /// <param name="box">A side of 0 sets no limit.</param>
    public TextLayout(string text, TextStyle style, Vector2 box, bool wrap, bool tags)
    {
        // Must be set before Split, which shapes through it.
        Font = Font.Get(style.Font);
        pieces = Split(text.ReplaceLineEndings("\n"), tags);
        var room = new Vector2(box.X > 0 ? box.X : float.MaxValue, box.Y > 0 ? box.Y : float.MaxValue);
        // Shrinking widens the room: a box 100 wide holds 2.5 at size 40 and 2.6 at 38.4. Below
        // SmallestSize the loop ends even if the text still does not fit.
        for (Size = style.Size; ; Size *= ShrinkStep)
        {
            BreakLines(wrap ? room.X / Size : float.MaxValue);
            // BreakLines leaves at least one line, so Max has something to work on even for empty
            // text.
            Extent = new Vector2(Lines.Max(line => line.Width), Lines.Count * LineHeight) * Size;
            // The gap that a line keeps from the next is not needed under the last.
            if (Size < SmallestSize || (Extent.X <= room.X + 0.5f && Extent.Y - ((LineHeight - 1) * Size) <= room.Y + 0.5f))
                break;
        }
    }

    public Font Font { get; }
    public float Size { get; }
    public List<Line> Lines { get; } = [];
    public Vector2 Extent { get; }
    /// <summary>
    /// Glyph 0 is what a font gives for a character it does not have.
    /// </summary>
    public bool LacksGlyphs => pieces.Exists(piece => piece.Word?.Glyphs.Contains((ushort)0) == true);

    /// <summary>
    /// The order matters: tags are tried before plain text, and the last choice takes a lone "&lt;"
    /// or "-". Two extra digits after the colour are accepted but ignored.
    /// </summary>
    [GeneratedRegex("""<color="?#(?<rgb>[0-9a-fA-F]{6})(?:[0-9a-fA-F]{2})?"?>|(?<end></color>)|(?<break>\n|<br>)|(?<space> )|[^ \n<-]+-?|.""")]
    private static partial Regex Token { get; }

    private List<Piece> Split(string text, bool tags)
    {
        var found = new List<Piece>();
        Color? color = null;
        foreach (Match token in Token.Matches(text))
        {
            // Tags do not nest: a closing tag drops the colour altogether. With tags off they are
            // shaped as ordinary text, though a newline still breaks.
            if (tags && token.Groups["rgb"].Success)
                color = Color.Hex(int.Parse(token.Groups["rgb"].Value, NumberStyles.HexNumber, CultureInfo.InvariantCulture));
            else if (tags && token.Groups["end"].Success)
                color = null;
            else if (token.Value == "\n" || (tags && token.Groups["break"].Success))
                found.Add(default);
            else
                found.Add(new Piece(Font.Shape(token.Value), color, token.Groups["space"].Success, token.Value is [_, .., '-']));
        }
        return found;
    }

    private void BreakLines(float room)
    {
        Lines.Clear();
        var line = new Line();
        float x = 0;
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            // A line needs a word before it may break, so a word wider than the room overflows
            // instead of leaving an empty line. That also keeps i - 1 in range.
            bool mayBreak = line.Runs.Count > 0 && !piece.IsSpace && pieces[i - 1].EndsWord;
            if (piece.Word is null || (mayBreak && x + WordWidth(i) > room))
            {
                Lines.Add(line);
                (line, x) = (new Line(), 0);
            }
            if (piece.Word is null)
                continue;
            // Spaces move x but not Width. With room 5, a word of 2, a space of 0.5 and a word of
            // 3 reach 5.5, so the last word wraps and the first line stays 2 wide.
            if (!piece.IsSpace)
            {
                line.Runs.Add((piece.Word, x, piece.Color));
                line.Width = x + piece.Word.Width;
            }
            x += piece.Word.Width;
        }
        Lines.Add(line);
    }

    /// <summary>A colour tag may cut one word into several pieces.</summary>
    private float WordWidth(int first)
    {
        float width = 0;
        for (int i = first; i < pieces.Count && pieces[i] is { Word: { } word, IsSpace: false }; i++)
        {
            width += word.Width;
            if (pieces[i].EndsWord)
                break;
        }
        return width;
    }

    internal sealed class Line
    {
        public List<(Font.Word Word, float X, Color? Color)> Runs { get; } = [];
        public float Width { get; set; }
    }

    /// <summary>Part of a word, a space or, with no word, a line break.</summary>
    private readonly record struct Piece(Font.Word? Word, Color? Color, bool IsSpace, bool IsHyphenated)
    {
        /// <summary>
        /// A lone hyphen does not count as hyphenated, so the minus of "-5" stays with its number.
        /// </summary>
        public bool EndsWord => IsSpace || IsHyphenated;
    }
}
