using Story.LetterBoxing.Core;

namespace Story;

public sealed partial class IntroStory
{
    private const float Fade = 0.6f;

    /// <summary>How far, in the film sheet's units, the widest drifting sky moves.</summary>
    private const float SkyDrift = 32;

    /// <summary>The film: panels that drift and cross-fade with a caption each, then a button to go on.</summary>
    public static Node Build()
    {
        var film = ShippedData.Read<IntroFilm>("Story/intro");
        var intro = new IntroStory();
        var anim = new Animator();
        var clip = new Clip("Play", film.panels.Sum(panel => panel.seconds) + Fade);
        // On a tablet's screen the film grows to cover it rather than standing between bars, with room to spare for
        // the skies that drift sideways, which would otherwise bare the screen's edge.
        var fitter = new AspectRatioFitter { drawnSize = Art.Get(film.art).Size - new Vector2(2 * SkyDrift) };
        var pictures = new Node("Panels").Scaled(PanelScale).With(fitter);
        var caption = new Label(TextStyles.Bright) { Wraps = true };
        var captionNode = new Node("Caption").Sized(620, 150).Docked(Anchor.Top, 0, -70).With(caption);
        float at = 0, shown = 0;
        foreach (var (index, panel) in film.panels.Index())
        {
            var picture = new Node($"Panel{index + 1}").Filling();
            // A page fades in on the film's clock, with no loading screen to bake behind: it is readied while the
            // page before it shows. One page ahead is enough, and keeps the film's pictures to two pages.
            if (index > 0)
                clip.Call(shown, () => intro.Run(Art.Ready([picture], ahead: true)));
            foreach (var layer in panel.layers)
            {
                var part = Sheet.Piece($"{film.art}#{layer.part}");
                picture.AddChild(part);
                var rest = part.AnchoredPosition;
                clip.X(part, (at, rest.X), (at + panel.seconds + Fade, rest.X + layer.dx))
                    .Y(part, (at, rest.Y), (at + panel.seconds + Fade, rest.Y - layer.dy));
            }
            pictures.AddChild(picture);
            float end = at + panel.seconds;
            clip.Alpha(picture, (0, index == 0 ? 1 : 0), (at, index == 0 ? 1 : 0), (at + Fade, 1), (end, 1), (end + Fade, index == film.panels.Length - 1 ? 1 : 0));
            string key = panel.captionKey;
            clip.Call(at, () => caption.Say(key));
            (shown, at) = (at, end);
        }
        // The first two pages are baked before the film is seen; the others while it plays, when reading their drawings
        // would stop frames for the collector. They are read now, behind the loading screen.
        _ = Art.Record(pictures.Children.Skip(2));
        clip.Call(at, intro.OnCheckComplete);
        // Hidden until the film has played, rather than standing greyed out beneath it the whole time.
        var go = Buttons.Go("story_intro_go", intro.OnSkip, 320).Named("Close").Docked(Anchor.Bottom, 0, 70).Hidden();
        intro.Button = go.Get<Button>();
        intro.Button.Interactable = false;
        anim.With(clip);
        anim.Default = clip.Name;
        return new Node(nameof(IntroStory)).Filling().Sorted(Depth.Tutorial + 50).Containing(
                new Node("Black").Filling().With(new Image { Color = Palette.Night, IsHitTarget = true }).With(new TapCover()),
                pictures,
                Picture.Stretched("kit/panels#tag", 660, 170).Named("CaptionBack").Docked(Anchor.Top, 0, -60).Faded(0.8f),
                captionNode,
                go)
            .With(anim).With(intro).With(new SetUpAspectEngineWithScreen { aspectRatioFitter = fitter })
            .With(new HeldWhileLoading());
    }

    /// <summary>The film's sheet is drawn for a screen a little larger than ours, so that its panels can drift.</summary>
    private static float PanelScale => 1280f / 1600;

    private sealed class IntroFilm
    {
        public string art = "";
        public FilmPanel[] panels = [];
    }

    private sealed class FilmPanel
    {
        public string captionKey = "";
        public float seconds = 3;
        public FilmLayer[] layers = [];
    }

    private sealed class FilmLayer
    {
        public string part = "";
        public float dx = 0, dy = 0;
    }
}
