using Story.Example;

namespace Story;

public sealed partial class StoryHome
{
    /// <summary>The guidance of a new player: the hint that points at the story button, and the first visit.</summary>
    private static Node Guide()
    {
        var arrow = new Node("Arrow").Sorted(Depth.Tutorial + 2).Containing(
            TutorialHand.Create().Named("Hand").At(20, -20).Scaled(1.2f),
            Panels.Speech(420, 130, 150).Named("Bubble").At(-200, 230).Containing(
                new Node("Text").Sized(380, 100).At(0, 4).With(new Label(TextStyles.Body) { Wraps = true })));
        var hintState = new Node("Hint").Filling();
        Node Root() => hintState.Scene?.Root ?? SceneSet.Current.Active.Root;
        var hint = new TutorialClickButtomHome
        {
            taget = () => Root().FindBelow<ButtonPlayStory>(includeInactive: false)?.Node,
            arrow = arrow,
            txtDes = arrow.FindBelow<Label>()!,
            notTouchHome = () => StoryLoad.Instance?.currentStory is null
                || Root().FindBelow<IntroStory>(includeInactive: false) is not null,
            sortingLayer = Depth.Tutorial + 1,
        };
        var cover = Panels.Cover().Faded(0).With(new TapCover());
        hint.startEvent = () => cover.Alpha = 0;
        var state = new State();
        var hintTree = hintState.Containing(cover, arrow).With(new FadesIn(cover, arrow)).With(state).With(hint);
        var guide = TutorialController.Create(new Node("Default"), hintTree, new Node("FirstRepair").With(new TutorialFirstRepair()));
        hint.state = state;
        hint.defaultState = guide[TutorialController.Default];
        return Canvas.Create("Guide", Depth.Tutorial).Containing(guide);
    }

    /// <summary>
    /// Darkens the map once the hand is there, so that only the story button is left to tap, and keeps the words on
    /// the side of the button where the screen has room for them.
    /// </summary>
    private sealed class FadesIn(Node cover, Node arrow) : Component
    {
        private const float Speed = 3, Dim = 1, Aside = 200, Above = 230, TailAside = 150;

        protected override void Update()
        {
            cover.Alpha = Maths.MoveTowards(cover.Alpha, arrow.Active ? Dim : 0, Speed * Clock.RealDeltaTime);
            float side = arrow.LocalX < 0 ? 1 : -1;
            var bubble = arrow["Bubble"];
            bubble.AnchoredPosition = new Vector2(side * Aside, Above);
            bubble["Tail"].AnchoredPosition = bubble["Tail"].AnchoredPosition with { X = -side * TailAside };
        }
    }
}
