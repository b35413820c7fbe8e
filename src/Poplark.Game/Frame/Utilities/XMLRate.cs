using System.Text;
using System.Xml.Linq;

namespace Poplark.Frame;

/// <summary>The texts of a rating dialog, kept as XML.</summary>
public sealed class XMLRate
{
    private const string TextElement = "string";

    public List<string> Values { get; init; } = [];

    /// <summary>Null when the file is missing.</summary>
    public static XMLRate? Load(string path) => File.Exists(path) ? From(XElement.Load(path)) : null;

    /// <summary>Reads a shipped resource; where there is none, the default texts.</summary>
    public static XMLRate LoadFromResources(string path) => Content.Current.ReadText($"Resources/{path}.xml") is { } text
        ? From(XElement.Parse(text))
        : new XMLRate
        {
            Values =
            [
                "Enjoying the game? Please leave a five-star review!",
                "Rate me 5 stars", "Dislike it", "No, thanks", "Rate me 5 stars",
            ],
        };

    /// <summary>False when the file's folder is missing.</summary>
    public bool Save(string path)
    {
        if (!Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(path))))
            return false;
        var root = new XElement("resources", Values.Select(text => new XElement(TextElement, text)));
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(root.ToString()));
        return true;
    }

    private static XMLRate From(XElement root) => new() { Values = [.. root.Elements(TextElement).Select(element => element.Value)] };
}
