/*
 * Gives each tween that is not nested its frame time, game or real. Tweens add themselves when
 * made or resumed; Step advances them, then sweeps out those that are over and those nested in a
 * sequence, which advances them itself.
 */
namespace Poplark.Engine;

/// <summary>Advances an app's tweens in the order they were made, so the newest wins a contested value.</summary>
internal sealed class TweenRunner : IFrameSystem
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween)
    {
        // A sequence resumed before the sweep is still listed, and a second entry would advance it
        // twice a frame.
        if (tween.IsListed) return;
        tween.IsListed = true;
        tweens.Add(tween);
    }

    public void Step()
    {
        float gameSeconds = Clock.DeltaTime, realSeconds = Clock.RealDeltaTime;
        // Tweens made by a call-back wait for the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsNested || !tween.IsActive) continue;
            try
            {
                tween.Advance(tween.InRealTime ? realSeconds : gameSeconds);
            }
            catch (Exception error)
            {
                // One failing call-back ends only its own tween; the rest still advance.
                tween.Kill();
                App.Current.Report(error);
            }
        }
        // The flag is cleared with the removal, or Add would ignore an ended sequence that
        // resumes.
        tweens.RemoveAll(static tween => !(tween.IsListed = tween.IsActive && !tween.IsNested));
    }

    public void Stop(Node node, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (!ReferenceEquals(tween.Owner, node) || tween.IsNested) continue;
            if (complete) tween.Complete();
            else tween.Kill();
        }
    }

    public bool Drives(Node node) => tweens.Exists(tween => ReferenceEquals(tween.Owner, node) && tween.IsActive);
}
