using System.Text;

namespace Poplark.Board;

public sealed partial class XMLLevel
{
    /// <summary>Reads a shipped level such as "Levels/Level7"; null when there is none of that name.</summary>
    /// <exception cref="InvalidDataException">The file is malformed.</exception>
    public static XMLLevel? LoadFromResources(string name) =>
        Content.Current.ReadText(FileOf(name)) is { } document ? Parse(document, FileOf(name)) : null;

    /// <summary>Like <see cref="LoadFromResources"/>, but a missing or broken file gives an empty record with a fault.</summary>
    public static XMLLevel Load(string name)
    {
        try
        {
            return LoadFromResources(name) ?? Unreadable("it is missing, or is not a level");
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return Unreadable(error.GetBaseException().Message);
        }

        XMLLevel Unreadable(string fault) => new() { Source = FileOf(name), ReadingFault = fault };
    }

    /// <summary>Writes the level's file; false when that failed.</summary>
    public bool Save(string path)
    {
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(ToXml()));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string FileOf(string name) => $"Resources/{name}.xml";
}
