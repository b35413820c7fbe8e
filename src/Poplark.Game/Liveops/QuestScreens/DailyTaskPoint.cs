namespace Liveops;

/// <summary>One of the day's seven steps: reached, or still ahead, with a mark on the step that is next.</summary>
public sealed class DailyTaskPoint : Component
{
    public const float Size = 64;

    private StateMachine iconStateMachine = null!;
    private Node currentQuestMarkIcon = null!;

    public static Node Create(int index) =>
        new Node($"Point{index}").Sized(Size, Size + 20).With(new DailyTaskPoint()).Do(node =>
        {
            var point = node.Get<DailyTaskPoint>();
            node.AddChild(StateMachine.Of("States",
                Step("Reached", Tone.Gold), Step("Pending", Tone.Stone)).Filling().Do(states => point.iconStateMachine = states.Get<StateMachine>()));
            // Brown, as marks on the cream panel are: the icon's own white is lost there.
            node.AddChild(Picture.Of("icons/down", 30).Tinted(Palette.SoftInk).Named("Current").Pinned(Anchor.Top, 0, 4).Bobbing(5).As(out point.currentQuestMarkIcon).Hidden());
        });

    /// <summary>Shows the step <paramref name="index"/> against the quests claimed today.</summary>
    public void SetupPoint(int index, int currentQuestFinished)
    {
        // The step being worked on counts as reached, with the mark over it.
        currentQuestMarkIcon.Active = index == currentQuestFinished;
        iconStateMachine.ChangeState(index <= currentQuestFinished ? 0 : 1);
        iconStateMachine.Current!.FindBelow<Label>()!.Text = $"{index + 1}";
        Node.Active = true;
    }

    private static Node Step(string name, Tone tone) =>
        Picture.Of(tone.ArtIn("rounds"), Size).Named(name).Pinned(Anchor.Bottom, 0, Size / 2)
            .Containing(Texts.Line(Phrase.Empty, TextStyles.On(tone, 28), Size).At(0, 2));
}
