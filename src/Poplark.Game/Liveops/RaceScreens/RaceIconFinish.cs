namespace Liveops;

/// <summary>
/// How the race icon cheers a finished board until its result is seen: a halo comes up behind the cup, a chequered
/// flag pops out and waves, and the cup hops among glints.
/// </summary>
public static class RaceIconFinish
{
    /// <summary>The animator's flag, and the clip that plays while it is on.</summary>
    public const string Flag = "Finish";

    private const string Cheering = "Cheering";
    private const float PopIn = 0.45f, Beat = 1.6f, HaloSize = 170, FlagSize = 50, GlintArea = 120, GlintRate = 4;

    /// <summary>Dresses the icon's face with the hidden pieces, and gives the icon the animator that shows them.</summary>
    public static Animator Dress(Node icon)
    {
        var face = icon["Face"];
        face.AddChild(Effects.Glow(HaloSize, Tone.Gold.Main()).Named("FinishGlow").Hidden()).SiblingIndex = 0;
        // The flag stands behind the cup, between the place and the alert, and within the icon so as not to reach the next.
        face.AddChild(Picture.Of("race/flag", FlagSize).Named("FinishFlag").Pinned(Anchor.Top, 14, -4).Hidden()).SiblingIndex = 1;
        face.AddChild(Effects.Sparkles(GlintArea, GlintArea, GlintRate).Named("FinishGlints").Hidden());
        var animator = new Animator { RealTime = true }.With(
            Shown(new Clip(Flag, PopIn).Then(Cheering))
                .Scale("FinishFlag", (0, 0), (PopIn * 0.65f, 1.25f, Ease.OutQuad), (PopIn, 1))
                .Scale("Icon", (0, 1), (PopIn * 0.4f, 1.18f, Ease.OutQuad), (PopIn, 1))
                .Alpha("FinishGlow", (0, 0), (PopIn, 1)),
            Shown(new Clip(Cheering, Beat).Looping())
                .Rotate("FinishFlag", Acting.Swing(Beat, -10, 10, times: 2))
                .Scale("Icon", Acting.Swing(Beat, 1, 1.08f))
                .Rotate("Icon", (0, 0), (Beat * 0.12f, -6), (Beat * 0.25f, 6), (Beat * 0.37f, 0), (Beat, 0)));
        icon.With(animator);
        return animator;
    }

    private static Clip Shown(Clip clip) =>
        clip.Active("FinishGlow", (0, true)).Active("FinishGlints", (0, true)).Active("FinishFlag", (0, true));
}
