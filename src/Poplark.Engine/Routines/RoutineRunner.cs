/*
 * Keeps routines in a list, runs each up to its first wait on Start, and afterwards advances those
 * that are due, pruning finished ones only after a pass.
 */
namespace Poplark.Engine;

/// <summary>Resumes a run's routines in the order in which they were started.</summary>
internal sealed class RoutineRunner(App app)
{
    private readonly List<Routine> routines = [];

    public Routine Start(IEnumerator<Wait> steps, Component? owner)
    {
        var routine = new Routine(steps, owner);
        routines.Add(routine);
        Resume(routine, fixedStep: null);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void Resume(bool fixedStep)
    {
        // The count is fixed beforehand, so routines started during the pass, which have already
        // run their first steps, are left for the next one.
        for (int i = 0, count = routines.Count; i < count; i++)
            Resume(routines[i], fixedStep);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Resume(Routine routine, bool? fixedStep)
    {
        try
        {
            if (routine.IsRunning && (fixedStep is null || routine.IsDue(app.Timeline, fixedStep.Value)))
                routine.Advance(app.Timeline);
        }
        catch (Exception fault)
        {
            // A fault ends only its own routine; the pass goes on.
            routine.Stop();
            app.Report(fault);
        }
    }
}
