namespace Poplark.Look;

public static class PopupMotion
{
    public const string Appear = "Appear", Disappear = "Disappear";

    /// <summary>The cover fades and the stage overshoots. It runs in real time, since some popups freeze the game.</summary>
    public static Animator Of(Node cover, Node stage) => new Animator { Default = Appear, RealTime = true }.With(
        new Clip(Appear, 0.36f)
            .Alpha(cover, (0, 0), (0.2f, 1))
            .Alpha(stage, (0, 0), (0.12f, 1))
            .Scale(stage, (0, 0.7f), (0.36f, 1, Ease.OutBack)),
        new Clip(Disappear, 0.4f)
            .Alpha(cover, (0, 1), (0.15f, 1), (0.4f, 0))
            .Alpha(stage, (0, 1), (0.12f, 1), (0.26f, 0))
            .Scale(stage, (0, 1), (0.26f, 0.7f, Ease.InBack)));
}
