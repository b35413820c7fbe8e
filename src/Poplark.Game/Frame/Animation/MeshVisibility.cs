namespace Poplark.Frame;

/// <summary>
/// Looks, for every <see cref="MeshVisibleHandle"/> at once, whether its picture is on screen, just before the animators
/// move. A look must cost less than the animation it saves, which is little: each view's matrix is worked out once for
/// all the handles behind it, and a picture far from the screen's edge rests a few frames between looks, since at a fast
/// scroll's pace it cannot cross the edge sooner.
/// </summary>
internal sealed class MeshVisibility : IFrameSystem
{
    /// <summary>Seconds: a frame of no length still counts as one this long.</summary>
    private const float ShortestFrame = 1 / 240f;

    private readonly List<MeshVisibleHandle> handles = [];

    public void Join(MeshVisibleHandle handle)
    {
        if (handle.Slot >= 0)
            return;
        handle.Slot = handles.Count;
        handles.Add(handle);
    }

    /// <summary>Takes the last handle into the place that the leaving one held, so that leaving costs the same at any size.</summary>
    public void Leave(MeshVisibleHandle handle)
    {
        if (handle.Slot < 0)
            return;
        var last = handles[^1];
        handles[handle.Slot] = last;
        last.Slot = handle.Slot;
        handles.RemoveAt(handles.Count - 1);
        handle.Slot = -1;
    }

    // Judged by the frame just run, as the next one has no length yet.
    private static float Reach => MeshVisibleHandle.FastestMove * MathF.Max(Clock.RealDeltaTime, ShortestFrame);

    /// <summary>Looks at one handle at once, for one that has just joined.</summary>
    public void Look(MeshVisibleHandle handle) => handle.Look(handle.View!.WorldToScreenMatrix, Screen.SafeArea, Reach);

    void IFrameSystem.Step()
    {
        if (handles.Count == 0)
            return;
        var (screen, reach) = (Screen.SafeArea, Reach);
        IView? view = null;
        var worldToScreen = Matrix3x2.Identity;
        // By place rather than by enumerator: a resumed animator may wake or put away other handles on the way.
        for (int i = 0; i < handles.Count; i++)
        {
            var handle = handles[i];
            if (handle.Rest-- > 0)
                continue;
            if (handle.View != view)
                (view, worldToScreen) = (handle.View, handle.View!.WorldToScreenMatrix);
            handle.Look(worldToScreen, screen, reach);
        }
    }
}
