namespace Poplark.Frame;

/// <summary>Puts a tester's tools over every scene: the frame rate, and a wrench that unfolds the cheats and the log.</summary>
public sealed class TesterOverlay : Singleton<TesterOverlay>
{
    private const float ButtonSize = 60, Pitch = 68;

    protected override bool KeepAlive => true;

    // The backend says who is a tester some time after start-up.
    protected override void Update()
    {
        if (!APIController.Instance.IsDeviceTester)
            return;
        Node.AddChild(Build());
        Enabled = false;
    }

    private static Node Build()
    {
        var log = LogPanel.Create();
        var tools = new Node("Tools").Hidden().Containing(
            Buttons.Round("icons/skip", Tone.Plum, () => CheatButton.Spawn(), ButtonSize).Named("Cheats").At(0, 2 * Pitch),
            Buttons.Round("icons/list", Tone.Plum, log.Get<LogPanel>().Toggle, ButtonSize).Named("Log").At(0, Pitch));
        return Canvas.Create("Tester", Depth.Banner - 1).Containing(
            // Under the wrench, clear of the bars that the scenes keep at the top and the bottom.
            Texts.Line(Phrase.Empty, TextStyles.Bright.Sized(22), 160).Named("FrameRate").Pinned(Anchor.BottomLeft, 96, 250).With(new FPSLog()),
            Picture.Space(ButtonSize, ButtonSize).Named("Wrench").Pinned(Anchor.BottomLeft, 36, 300)
                .With(new HitArea()).With(new ToggleField(tools) { AnswersBackKey = false })
                .Containing(tools, Picture.Of(Tone.Plum.ArtIn("rounds"), ButtonSize)
                    .Containing(Picture.Of("icons/wrench", 34).At(0, 2))),
            log);
    }
}
