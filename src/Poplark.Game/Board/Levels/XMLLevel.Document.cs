/*
 * Turns level XML into an XMLLevel record and back. Parse loads the text, checks the root's name
 * and hands the tree to Read, which fetches its single integers through Number; ToXml builds the
 * same tree in reverse. Both directions take most element names from nameof, so renaming a
 * property changes the file format and old files stop matching. Only syntax and integer form are
 * checked here; ranges, modes and tile places are left to FindFault.
 */
using System.Xml;
using System.Xml.Linq;

namespace Poplark.Board;

public sealed partial class XMLLevel
{
    private const string RootElement = "Level";
    private const string TileElement = "Tile";

    /// <summary>Reads a level document; null when its root is not a level.</summary>
    /// <exception cref="InvalidDataException">The document is malformed. The message names <paramref name="source"/>.</exception>
    public static XMLLevel? Parse(string document, string source)
    {
        // Bad XML, text that is not an integer and numbers beyond int all leave as one exception
        // type, which Load catches and turns into a reading fault.
        try
        {
            // With DTDs prohibited, a document that has a DOCTYPE throws XmlException and so
            // counts as malformed.
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(document), settings);
            var root = XElement.Load(reader);
            // The comparison includes the namespace: a Level root that declares a default
            // namespace does not match, and gives null.
            return root.Name == RootElement ? Read(root, source) : null;
        }
        catch (Exception error) when (error is XmlException or FormatException or OverflowException)
        {
            throw new InvalidDataException($"{source}: {error.Message}", error);
        }
    }

    public string ToXml()
    {
        // XElement skips null content, so a level without RatingScores writes no such element and
        // reads back as null rather than as an empty array.
        var root = new XElement(RootElement,
            new XElement(nameof(Rows), Rows),
            new XElement(nameof(Columns), Columns),
            new XElement(nameof(TotalBalls), TotalBalls),
            RatingScores == null ? null : new XElement(nameof(RatingScores),
                RatingScores.Select(score => new XElement(nameof(RatingScores), score))),
            new XElement(nameof(Tiles), Tiles.Select(WriteTile)),
            new XElement(nameof(Mode), Mode),
            new XElement(nameof(Difficulty), Difficulty),
            new XElement(nameof(PartnerCombo), PartnerCombo));

        // One tile a line: a level stays small, and its changes can be read in a diff.
        foreach (var tile in root.Descendants(TileElement).ToList())
            tile.AddBeforeSelf("\n    ");
        // Text inside Tiles stops the writer from indenting there, which keeps each tile on one
        // line; this last piece puts the closing tag on its own line.
        root.Element(nameof(Tiles))!.Add("\n  ");
        // XElement's own text has no XML declaration, so it is added by hand. Line endings are
        // made the same on each platform.
        return $"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n{root}\n".ReplaceLineEndings("\n");
    }

    /// <summary>
    /// Absent numbers do not fail here: missing Rows become 0, which FindFault then refuses. Tiles
    /// keep their order in the document.
    /// </summary>
    private static XMLLevel Read(XElement root, string source) => new()
    {
        Source = source,
        Rows = Number(root, nameof(Rows)),
        Columns = Number(root, nameof(Columns)),
        TotalBalls = Number(root, nameof(TotalBalls)),
        RatingScores = root.Element(nameof(RatingScores))?.Elements(nameof(RatingScores)).Select(score => (int)score).ToArray(),
        Tiles = [.. root.Elements(nameof(Tiles)).Elements(TileElement).Select(ReadTile)],
        Mode = Number(root, nameof(Mode)),
        Difficulty = Number(root, nameof(Difficulty)),
        PartnerCombo = Number(root, nameof(PartnerCombo), whenAbsent: 1),
    };

    /// <summary>
    /// A tile without X and Y lands on row 0, column 0, so two such tiles are later reported as
    /// sharing a cell.
    /// </summary>
    private static XMLTile ReadTile(XElement tile) => new()
    {
        ID = Number(tile, nameof(XMLTile.ID)),
        Color = Number(tile, nameof(XMLTile.Color)),
        SubColor = Number(tile, nameof(XMLTile.SubColor)),
        X = Number(tile, nameof(XMLTile.X)),
        Y = Number(tile, nameof(XMLTile.Y)),
    };

    private static XElement WriteTile(XMLTile tile) => new(TileElement,
        new XElement(nameof(tile.ID), tile.ID),
        new XElement(nameof(tile.Color), tile.Color),
        new XElement(nameof(tile.SubColor), tile.SubColor),
        new XElement(nameof(tile.X), tile.X),
        new XElement(nameof(tile.Y), tile.Y));

    /// <summary>
    /// Casting a missing element gives null and so whenAbsent, but an element that is present and
    /// empty throws FormatException. A missing PartnerCombo gives 1, while a written 0 stays 0.
    /// </summary>
    private static int Number(XElement parent, string name, int whenAbsent = 0) => (int?)parent.Element(name) ?? whenAbsent;
}
