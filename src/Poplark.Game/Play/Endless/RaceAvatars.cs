using Poplark.Meta;

namespace Poplark.Play;

/// <summary>The pictures and names of the racers.</summary>
public static class RaceAvatars
{
    private static readonly AvatarMediator mediator = new();

    /// <summary>A rival's avatar by its number from 0; a number outside the list shows the first picture rather than another.</summary>
    public static string Art(int index) =>
        AvatarMediator.ArtOf(mediator.GetAvatarSprite(index >= 0 && index < mediator.AvatarNumber ? index : 0));

    public static string PlayerArt() => AvatarMediator.ArtOf(mediator.GetAvatarSprite(mediator.PlayerIcon));

    public static Phrase PlayerName() => string.IsNullOrWhiteSpace(mediator.PlayerName) ? "endless_you" : Phrase.Raw(mediator.PlayerName);

    /// <summary>A round portrait in a frame of its tone, with a small rank plate under it named "Rank".</summary>
    public static Node Portrait(string art, float size, Tone tone, int rank = 0) => new Node("Portrait").Sized(size, size).Containing(
        Picture.Of(tone.ArtIn("rounds"), size).Named("Frame"),
        Picture.Of(art, size * 0.8f).Named("Avatar").At(0, size * 0.02f),
        Panels.Tag(size * 0.72f, size * 0.34f).Named("Rank").At(0, -size * 0.47f).Containing(
            Texts.Line(Phrase.Raw(rank), TextStyles.On(tone, MathF.Max(22, size * 0.24f)), size * 0.64f).Named("Text")));

    public static void ShowRank(Node portrait, int rank) => portrait.FindNode("Rank")!.FindBelow<Label>()!.Say(Phrase.Raw($"{rank}"));

    public static void ShowAvatar(Node portrait, string art) => portrait.FindNode("Avatar")!.Get<Image>().Show(art);
}
