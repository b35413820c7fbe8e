namespace Poplark.Engine;

/// <summary>
/// Tweens in steps: a step starts when every tween of the one before is over. Steps may be added while it runs, and
/// adding to one that has ended starts it again from the new step. Time, game or real, is the sequence's own.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<List<Tween>> steps = [];
    private int current;
    private bool passTookTime;

    internal Sequence(Node? owner) : base(owner) { }

    public Sequence Then(Tween tween)
    {
        if (!IsActive)
        {
            steps.Clear();
            current = 0;
            Resume();
        }
        tween.IsNested = true;
        steps.Add([tween]);
        return this;
    }

    /// <summary>Runs beside the tween added last.</summary>
    public Sequence With(Tween tween)
    {
        if (!IsActive || current >= steps.Count) return Then(tween);
        tween.IsNested = true;
        steps[^1].Add(tween);
        return this;
    }

    public Sequence Pause(float seconds) => Then(Progress(Owner, seconds, _ => { }));

    public Sequence Call(Action action) => Then(After(Owner, 0, action));

    public override void Kill()
    {
        if (IsActive && current < steps.Count) steps[current].ForEach(tween => tween.Kill());
        base.Kill();
    }

    private protected override bool Run(ref float seconds, out bool tookTime)
    {
        tookTime = true;
        for (; current < steps.Count; current++)
        {
            var step = steps[current];
            float left = seconds;
            bool over = true;
            for (int i = 0; i < step.Count; i++)
            {
                if (!step[i].IsActive) continue;
                left = Math.Min(left, step[i].Advance(seconds));
                if (!IsActive || current >= steps.Count || steps[current] != step) return false;
                over &= !step[i].IsActive;
            }
            passTookTime |= left < seconds;
            if (!over) return false;
            seconds = left;
        }
        tookTime = passTookTime;
        return true;
    }

    private protected override void RewindPass()
    {
        (current, passTookTime) = (0, false);
        foreach (var step in steps)
            foreach (var tween in step) tween.Rewind();
    }
}
