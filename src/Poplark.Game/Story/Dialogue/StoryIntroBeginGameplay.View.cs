/*
 * Builds the dialogue panel's node tree and the clips that drive it. Build makes a speech box for
 * each side through Box, then wires two clips: Begin fades the panel in and calls OnDisplay, which
 * starts the lines, and Finish fades it out and calls OnCompleteFinish, which switches it off. The
 * boxes carry their own clips and start hidden, so nothing shows until the panel is opened and
 * Begin is played.
 */
namespace Story;

public sealed partial class StoryIntroBeginGameplay
{
    private const float BoxWidth = 680, BoxHeight = 250, PortraitSize = 230, BoxBottom = 150;

    // Wide enough for the longest word for "skip" beside its icon.
    private const float SkipWidth = 260;

    /// <summary>The dialogue panel: a speech box on each side over the foot of the screen, and the skip button.</summary>
    public static Node Build()
    {
        var panel = new StoryIntroBeginGameplay();
        var root = new Node(nameof(StoryIntroBeginGameplay)).Filling().Hidden();
        var shade = new Node("Shade").Filling().Faded(0).With(new Image { Color = Palette.Cover.WithAlpha(0.35f) });
        panel.conversationPeoples = [Box(LocalConversation.left), Box(LocalConversation.right)];
        panel.skipIntro = Buttons.Text("story_skip", Tone.Teal, panel.OnSkipIntro, SkipWidth, Buttons.SmallHeight, "icons/skip")
            .Named("Skip").Docked(Anchor.TopRight, -24, -250);
        // The tap target comes first, so that the boxes and the skip button lie over it and a
        // press on the button ends the dialogue instead of hurrying a line.
        var stage = new Node("Stage").Filling().Faded(0).Containing(
            Buttons.Anywhere(panel.OnSkipCurrentConversation).Named("Tap"),
            panel.conversationPeoples[0].Node,
            panel.conversationPeoples[1].Node,
            panel.skipIntro);
        panel.anim = new Animator { RealTime = false }.With(
            new Clip(Begin, 0.35f).Alpha(shade, (0, 0), (0.35f, 1)).Alpha(stage, (0, 0), (0.35f, 1)).Call(0.35f, panel.OnDisplay),
            new Clip(Finish, 0.3f).Alpha(shade, (0, 1), (0.3f, 0)).Alpha(stage, (0, 1), (0.3f, 0)).Call(0.3f, panel.OnCompleteFinish));
        return root.Containing(shade, stage).With(panel.anim).With(panel);
    }

    private static ConversationPeople Box(LocalConversation side)
    {
        // The sign mirrors one layout for both sides. On the left it is -1: the portrait is
        // centred at x = -235 and ends at -120, while the 380-wide text is centred at 105 and
        // starts at -85, which leaves 35 between them.
        float sign = side == LocalConversation.left ? -1 : 1;
        var portrait = new Node("Portrait").Sized(PortraitSize, PortraitSize).With(new Image());
        var name = new Label(TextStyles.On(Tone.Berry, 30));
        var content = new Label(TextStyles.Body) { Wraps = true, Align = TextAlign.Left };
        var body = new Node("Body").Containing(
            Panels.Framed(BoxWidth, BoxHeight).Named("Frame"),
            new Node("Text").Sized(BoxWidth - PortraitSize - 70, BoxHeight - 70).At(-sign * ((PortraitSize / 2) - 10), -14).With(content),
            Picture.Stretched(Tone.Berry.ArtIn("ribbons"), 300, 70).Named("NameTag")
                .At(-sign * 100, (BoxHeight / 2) + 6)
                .Containing(new Node("Name").Sized(230, 44).At(0, 6).With(name)),
            portrait.At(sign * ((BoxWidth / 2) - (PortraitSize / 2) + 10), 40));
        var box = new ConversationPeople
        {
            localConversation = side,
            iconPeople = portrait.Get<Image>(),
            txtName = name,
            txtContent = content,
            audioSource = new AudioSource(),
            anim = new Animator(),
        };
        // Added once the box exists, because the callbacks are its own methods. The content starts
        // only when the body has finished sliding in from 420 out on its side.
        box.anim.With(
            new Clip(ConversationPeople.In, 0.3f)
                .X(body, (0, sign * 420, Ease.OutBack), (0.3f, 0, Ease.OutBack)).Alpha(body, (0, 0), (0.2f, 1))
                .Call(0.3f, box.OnDisplayContent),
            new Clip(ConversationPeople.Out, 0.25f)
                .X(body, (0, 0), (0.25f, sign * 420, Ease.InBack)).Alpha(body, (0.05f, 1), (0.25f, 0))
                .Call(0.25f, box.OnCompleteOut));
        // Hidden at first, because Lines opens an inactive box as a new display.
        new Node($"Speaker_{side}").Pinned(Anchor.Bottom, 0, BoxBottom + (BoxHeight / 2))
            .Containing(body).With(box.anim).With(box.audioSource).With(box).Hidden();
        return box;
    }
}
