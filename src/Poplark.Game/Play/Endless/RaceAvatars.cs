namespace Poplark.Play;

/// <summary>The pictures and names of the racers.</summary>
public static class RaceAvatars
{
    private const int PictureCount = 12;

    /// <summary>An avatar by its number from 0; a number outside the list shows the first picture rather than none.</summary>
    public static string Art(int index) => $"avatars/avatar_{(index is >= 0 and < PictureCount ? index : 0) + 1:00}";

    /// <summary>The player's chosen picture, which the profile names as "avatar_N" counted from 1.</summary>
    public static string PlayerArt()
    {
        var icon = DataController.Instance.Player.avatarPlayerData.AvatarIcon;
        var digits = string.Concat(icon.Where(char.IsAsciiDigit));
        return int.TryParse(digits, System.Globalization.CultureInfo.InvariantCulture, out var number) ? Art(number - 1) : Art(0);
    }

    public static Phrase PlayerName()
    {
        var name = DataController.Instance.Player.avatarPlayerData.AvatarName;
        return string.IsNullOrWhiteSpace(name) ? "endless_you" : Phrase.Raw(name);
    }

    /// <summary>A round portrait in a frame of its tone, with a small rank plate under it named "Rank".</summary>
    public static Node Portrait(string art, float size, Tone tone, int rank = 0) => new Node("Portrait").Sized(size, size).Containing(
        Picture.Of(tone.ArtIn("rounds"), size).Named("Frame"),
        Picture.Of(art, size * 0.8f).Named("Avatar").At(0, size * 0.02f),
        Panels.Tag(size * 0.72f, size * 0.34f).Named("Rank").At(0, -size * 0.47f).Containing(
            Texts.Line(Phrase.Raw(rank), TextStyles.On(tone, MathF.Max(22, size * 0.24f)), size * 0.64f).Named("Text")));

    public static void ShowRank(Node portrait, int rank) => portrait.FindNode("Rank")!.FindBelow<Label>()!.Say(Phrase.Raw($"{rank}"));

    public static void ShowAvatar(Node portrait, string art) => portrait.FindNode("Avatar")!.Get<Image>().Show(art);
}
