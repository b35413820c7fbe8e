namespace Poplark.Engine;

/// <summary>
/// Gives the memory that a finished scene let go back to the system, at a moment when the pause goes unseen. Without
/// it the pictures of the scene stay baked, the collector keeps some 20 to 50 MB of emptied heap committed, and the
/// C heap its freed pages.
/// </summary>
/// <param name="native">Gives back the platform's own freed memory, where it has a way to.</param>
public sealed class Tidying(Action? native = null)
{
    private int trimming;

    /// <summary>Whatever is not shown from here on belonged to the scene just closed.</summary>
    public static void SceneClosed()
    {
        if (App.ServiceOrNull<Tidying>() is not null)
            App.ServiceOrNull<Renderer>()?.SceneClosed();
    }

    /// <summary>
    /// Reading a picture's drawing makes many objects that outlive a few young collections while the bake runs and then
    /// die in the old generation, which is seldom collected: some 40 MB during the opening film. A collection in the
    /// background after a batch of bakes gives them back without stopping a frame; so does the platform's heap, for
    /// what the drawing freed. Called on the worker that baked.
    /// </summary>
    public void AfterBaking()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        native?.Invoke();
    }

    /// <summary>
    /// A popup's life leaves freed pages between the C heap's blocks still in use, 10 to 20 MB by the time it closes,
    /// which only the next scene change gave back. They go back on a worker, as after baking, so that no frame waits;
    /// popups that go while a pass runs, as when a scene closes, share it.
    /// </summary>
    public static void PopupGone() => App.ServiceOrNull<Tidying>()?.GiveBackSoon();

    private void GiveBackSoon()
    {
        if (native is null || Interlocked.Exchange(ref trimming, 1) == 1)
            return;
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                native();
            }
            finally
            {
                Volatile.Write(ref trimming, 0);
            }
        });
    }

    /// <summary>A full compacting collection, some tens of milliseconds: only behind a loading screen.</summary>
    public void Run()
    {
        App.ServiceOrNull<Renderer>()?.DropClosedScenes();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        native?.Invoke();
    }
}
