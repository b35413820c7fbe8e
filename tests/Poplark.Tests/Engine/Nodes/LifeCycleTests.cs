/*
 * Checks how components, routines, pools, singletons and scenes behave over a node's life, by
 * driving frames by hand and comparing what was recorded. Tests queue work or change nodes, then
 * call Step or Wait, because deferred work such as destruction and timers only shows after frames
 * have run. The shared list calls takes one word per event, either from the nested Recorder and
 * Keeper components or from the test's own callbacks, so both the order and the absence of an
 * event can be asserted. Each test gets a fresh list and Driver, and Dispose ends that run.
 */
namespace Poplark.Tests.Engine;

public sealed class LifeCycleTests : IDisposable
{
    private readonly Driver game = Driver.Bare();
    private readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void AComponentWakesWhenFirstActiveAndIsDestroyedAtTheEndOfTheFrame()
    {
        // The component is attached while its node is hidden, so the step below must leave the
        // list empty: waking waits for the first activation, not for being added.
        var node = game.Show(new Node().Hidden().With(new Recorder(calls)));
        game.Step();
        Assert.Empty(calls);

        node.Active = true;
        game.Step();
        node.Active = false;
        node.Active = true;
        node.Destroy();
        Assert.True(node.IsAlive());
        // The first step gives the doomed node one last update before disable and destroy. The
        // second would expose any call that still arrived after destruction.
        game.Step(2);

        // The first step yields awake, enable, start and update. Switching off and on adds disable
        // and enable at once, with no second awake or start, and the final step adds update,
        // disable and destroy.
        Assert.Equal("awake enable start update disable enable update disable destroy", string.Join(' ', calls));
        Assert.False(node.IsAlive());
    }

    [Fact]
    public void RoutinesRunAtOnceFollowTheirOwnTimeAndStopWithTheirNode()
    {
        // The recorder gets a throwaway list so that its life-cycle words do not mix with what the
        // routines add to calls.
        var owner = game.Show(new Node()).Add(new Recorder([]));
        // With game time stopped, only waits counted in real seconds can finish, which separates
        // the two kinds of timer.
        Clock.TimeScale = 0;
        owner.Run(Steps());
        owner.After(0.5f, () => calls.Add("game"));
        owner.After(2, () => calls.Add("stale"));
        Assert.Equal(["begun"], calls);

        game.Wait(3);
        Assert.Equal(["begun", "real"], calls);
        Clock.TimeScale = 1;
        game.Wait(1);
        // Switching off for a moment is enough to cancel the 2 second callback for good. The 3
        // second wait after it would otherwise have reached it.
        owner.Node.Active = false;
        owner.Node.Active = true;
        game.Wait(3);
        Assert.Equal(["begun", "real", "game"], calls);

        IEnumerator<Wait> Steps()
        {
            calls.Add("begun");
            // The outer routine waits on an inner one, and the inner one counts real time, so
            // "real" arrives while TimeScale is 0.
            yield return Wait.For(Routine.Delayed(Wait.RealSeconds(1), () => calls.Add("real")));
        }
    }

    [Fact]
    public void AFailingCallBackIsLoggedAndTheFrameGoesOn()
    {
        var owner = game.Show(new Node()).Add(new Recorder([]));
        owner.NextFrame(() => throw new InvalidOperationException("broken"));
        owner.NextFrame(() => calls.Add("went on"));

        // The driver turns the logged error into an exception, yet the second callback has already
        // run by then, so the failure did not cut the frame short.
        Assert.Throws<DriverException>(() => game.Step());
        Assert.Equal(["went on"], calls);
        Assert.Contains("broken", Assert.Single(game.Log.Errors));
    }

    [Fact]
    public void AKeptSingletonOutlivesItsSceneAndItsDuplicateNeverWakes()
    {
        var scenes = game.App.Scenes;
        scenes.Register("Start", () => new Node().With(new Keeper(calls)));
        var first = scenes.Load("Start");
        var keeper = Keeper.Instance;
        game.Step();
        scenes.Unload(first);
        // The kept Keeper is still alive, so this load builds a second one. It must be gone before
        // its Awake, which would add another "awake".
        scenes.Load("Start");
        game.Step();

        Assert.Same(keeper, Assert.Single(scenes.FindAll<Keeper>(includeInactive: true)));
        Assert.Equal(["awake"], calls);
    }

    [Fact]
    public void ADelayedReturnToThePoolSparesTheNodesNextLife()
    {
        var parent = game.Show(new Node());
        var node = Pool.Spawn("dot", () => new Node(), parent).Scaled(3);
        Pool.Despawn(node, delay: 1);
        // Returning at once overtakes the delayed return, and the repeat must not store the node
        // twice, or both spawns below would hand out the same node.
        Pool.Despawn(node);
        Pool.Despawn(node);

        Assert.Same(node, Pool.Spawn("dot", () => new Node(), parent));
        Assert.NotSame(node, Pool.Spawn("dot", () => new Node(), parent));
        // Two seconds outlast the 1 second delay, which was meant for the node's earlier life and
        // must not remove it from this one. The scale of 3 is reset too.
        game.Wait(2);
        Assert.True(node.ActiveInScene);
        Assert.Equal(Vector2.One, node.LocalScale);
    }

    [Fact]
    public void TwoRunsSideBySideShareNothing()
    {
        // Created after game, this run is the one that static calls such as Prefs and Chance reach
        // until game steps again.
        using var other = Driver.Bare();
        other.Show(new Node().With(new Keeper(calls)));
        Prefs.SetInt("coins", 5);
        int firstRoll = Chance.Rules.Range(0, int.MaxValue);
        other.Wait(1);

        game.Step();
        Chance.Decor.Range(0, 10);
        Assert.Null(Keeper.InstanceOrNull);
        Assert.False(Prefs.HasKey("coins"));
        Assert.True(Clock.Time < 0.1f);
        // Both runs start from the same random sequence, so their first Rules rolls match. The
        // Decor roll just before must not advance the Rules sequence.
        Assert.Equal(firstRoll, Chance.Rules.Range(0, int.MaxValue));
    }

    [Fact]
    public void MovingANodeToAnotherParentCanKeepItsPlaceInTheWorld()
    {
        var from = game.Show(new Node().At(40, 10).Turned(30).Scaled(2));
        var to = game.Show(new Node().Sized(200, 100).Pivoted(Anchor.TopLeft).Turned(-75).Scaled(0.5f));
        var node = from.AddChild(new Node().At(12, -7).Turned(10));
        // An off-centre point is compared rather than the origin, so an error in turn or scale
        // shows up as well as one in position.
        var corner = node.ToWorld(new Vector2(30, 20));

        node.SetParent(to, keepWorldPlacement: true);

        Assert.True(Vector2.Distance(corner, node.ToWorld(new Vector2(30, 20))) < 1e-4f);
    }

    private sealed class Keeper(List<string> calls) : Singleton<Keeper>
    {
        protected override bool KeepAlive => true;

        protected override void Awake() => calls.Add("awake");
    }

    private sealed class Recorder(List<string> calls) : Component
    {
        protected override void Awake() => calls.Add("awake");
        protected override void OnEnable() => calls.Add("enable");
        protected override void Start() => calls.Add("start");
        protected override void Update() => calls.Add("update");
        protected override void OnDisable() => calls.Add("disable");
        protected override void OnDestroy() => calls.Add("destroy");
    }
}
