namespace Poplark.Play;

public sealed partial class EndlessProgressController
{
    public const float StripWidth = 690, StripHeight = 118;

    /// <summary>Local x positions on the strip: where rivals and milestones come in, and where they meet the player.</summary>
    private const float botCreateX = -258, rewardCreateX = -258, endX = 196, PlayerX = 276;

    private EndlessPlayer player = null!;
    private Node animatedParent = null!;

    /// <summary>The strip across the top of the endless game, with the race controller on it.</summary>
    public static Node Build()
    {
        var race = new EndlessProgressController();
        race.player = EndlessPlayer.Create();
        var track = Panels.Inset(560, 62).Named("Track").At(-40, -4).Containing(
            Picture.Stretched("race/track", 540, 18).At(0, -2),
            Picture.Of("race/flag", 56).At(-262, 10));
        race.animatedParent = new Node("Pieces").Sized(StripWidth, StripHeight);
        return Panels.Wood(StripWidth, StripHeight).Named("RaceStrip").With(race).Containing(
            track, race.animatedParent, race.player.Node.At(PlayerX, 2));
    }
}
