/*
 * Drives nested iterators as one sequence. RoutineRunner asks IsDue whether the current wait is
 * over and then calls Advance, which steps until Begin reports a wait that must be sat out. Nested
 * steps replace the current iterator, and their caller waits on a stack until they end.
 */
namespace Poplark.Engine;

/// <summary>A running iterator of <see cref="Wait"/>s.</summary>
public sealed class Routine
{
    private readonly int ownerSpell;
    private IEnumerator<Wait>? steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait wait;
    private double due;
    private long waitingSince;

    internal Routine(IEnumerator<Wait> steps, Component? owner)
    {
        Owner = owner;
        ownerSpell = owner?.Node.Spell ?? 0;
        // Without steps the routine counts as finished, so one started on an inactive node never
        // runs.
        this.steps = owner is null || owner.Node.ActiveInScene ? steps : null;
    }

    public bool IsRunning => steps is not null && (Owner is null || Owner.Node.Spell == ownerSpell);

    internal Component? Owner { get; }

    /// <summary>Steps that wait once and then make a call.</summary>
    public static IEnumerator<Wait> Delayed(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    public void Stop() => steps = null;

    internal bool IsDue(Timeline time, bool fixedStep)
    {
        // Fixed-step waits end only in fixed passes, the others only in frame passes.
        if (fixedStep || wait.Kind == WaitKind.FixedStep)
            return fixedStep && wait.Kind == WaitKind.FixedStep;
        return time.Frame > waitingSince && wait.Kind switch
        {
            WaitKind.GameTime => time.Time + Timeline.Slack >= due,
            WaitKind.RealTime => time.RealTime + Timeline.Slack >= due,
            WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
            _ => true,
        };
    }

    /// <summary>Runs up to the next wait that is not over already.</summary>
    internal void Advance(Timeline time)
    {
        while (IsRunning)
        {
            var running = steps!;
            bool waits = running.MoveNext();
            // The iterator may have stopped its own routine; going on would pop a caller or begin
            // a wait and revive it.
            if (steps is null)
                return;
            if (!waits)
                steps = callers is { Count: > 0 } ? callers.Pop() : null;
            else if (Begin(running.Current, time))
                return;
        }
    }

    private bool Begin(Wait next, Timeline time)
    {
        if (next.Kind == WaitKind.Steps)
        {
            (callers ??= new()).Push(steps!);
            steps = (IEnumerator<Wait>)next.Subject!;
            return false;
        }
        wait = next;
        waitingSince = time.Frame;
        due = (next.Kind == WaitKind.RealTime ? time.RealTime : time.Time) + next.Duration;
        // True means wait. A condition that already holds lets Advance continue within the same
        // call.
        return next.Kind != WaitKind.Condition || !((Func<bool>)next.Subject!)();
    }
}
