namespace Poplark.Tests.Engine;

public class CollisionTests
{
    private static Node Put(Driver game, string name, float x, float y, params Component[] parts)
    {
        var node = new Node(name).At(x, y);
        foreach (var part in parts)
            node.Add(part);
        return game.App.Scenes.Active.Root.AddChild(node);
    }

    [Fact]
    public void A_sweep_meets_shapes_nearest_first_on_its_layers_and_rounds_a_box_corner()
    {
        using var game = Driver.Bare();
        Put(game, "box", 0, 10, new BoxCollider2D { Size = new Vector2(2, 2) });
        Put(game, "ball", 0, 5, new CircleCollider2D { Radius = 2 }).Scaled(0.5f);
        Put(game, "behind", 0, -5, new CircleCollider2D { Radius = 1 });
        Put(game, "other layer", 0, 3, new CircleCollider2D { Radius = 1 }).Layer = 4;
        var hits = new List<SweepHit>();
        List<(string, float)> Cast(float x, float distance = float.PositiveInfinity)
        {
            Physics.CircleCastAll(new Vector2(x, 0), 1, Vector2.UnitY, distance, layerMask: 1, hits);
            return hits.ConvertAll(hit => (hit.Collider.Node.Name, MathF.Round(hit.Distance, 3)));
        }

        Assert.Equal([("ball", 3), ("box", 8)], Cast(0));
        Assert.Equal([("ball", 3)], Cast(0, distance: 7));
        Assert.Equal([("ball", 3.8f), ("box", 8.2f)], Cast(1.6f));
        Assert.Equal(new Vector2(1, 9), hits[1].Point);
        Assert.Empty(Cast(2.1f));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(200)]
    public void A_trigger_enters_each_thing_once_and_at_the_same_place_however_its_way_is_cut(int steps)
    {
        using var game = Driver.Bare();
        var (mover, log) = (new CircleCollider2D { Radius = 0.5f, IsTrigger = true }, new ContactLog());
        Put(game, "mover", 0, 0, mover, log);
        Put(game, "sheet", 0, 7, new BoxCollider2D { Size = new Vector2(9, 0.02f) });
        Put(game, "ball", 0, 3, new CircleCollider2D { Radius = 1 });
        for (int step = 1; step <= steps; step++)
            mover.SweepTo(new Vector2(0, 10f * step / steps), ~0);
        Assert.Equal(["enter ball at 1.50", "enter sheet at 6.49"], log.Lines);
    }

    [Fact]
    public void A_zone_tells_what_comes_in_and_what_is_switched_off_inside()
    {
        using var game = Driver.Bare();
        var (ball, log) = (new CircleCollider2D { Radius = 1 }, new ContactLog());
        var zone = Put(game, "zone", 0, 0, new TriggerZone { Size = new Vector2(2, 2) }, log);
        Put(game, "ball", 0, 3, ball);
        game.Wait(0.1f);
        zone.LocalY = 1.5f;
        game.Wait(0.1f);
        ball.Enabled = false;
        game.Wait(0.1f);
        Assert.Equal(["enter ball at 1.50", "exit ball"], log.Lines);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(240)]
    public void Falls_and_swings_do_not_depend_on_the_frame_rate_and_a_swing_ends_asleep(int framesPerSecond)
    {
        using var game = new Driver(new DriverOptions { Bare = true, FrameSeconds = 1f / framesPerSecond });
        Rigidbody2D stone = new(), bob = new(), neighbour = new();
        Put(game, "stone", 9, 0, stone);
        Put(game, "bob", 0, 0, bob, new SpringJoint2D { Frequency = 1, DampingRatio = 0.6f }, new CircleCollider2D { Radius = 1 });
        Put(game, "neighbour", 2, 0, neighbour, new CircleCollider2D { Radius = 1 });
        stone.GravityScale = 1;
        stone.AddImpulse(new Vector2(1, 2));
        bob.AddImpulse(Vector2.UnitX);
        Assert.InRange(neighbour.Velocity.X, 0.1f, 0.9f);

        game.Wait(0.5f);
        Assert.Equal(1 - (Physics.Gravity / 8), stone.Node.Position.Y, 0.001f);
        Assert.Equal(MathF.Exp(-0.6f * MathF.PI) * MathF.Sin(0.8f * MathF.PI) / (0.8f * MathF.Tau), bob.Node.Position.X, 0.0001f);
        game.Wait(3);
        Assert.Equal((Vector2.Zero, false), (bob.Node.Position, bob.Enabled));
    }

    private sealed class ContactLog : Component, IContactListener
    {
        public List<string> Lines { get; } = [];

        public void OnTriggerEnter(Collider2D other) => Lines.Add($"enter {other.Node.Name} at {Node.Position.Y:0.00}");

        public void OnTriggerExit(Collider2D other) => Lines.Add($"exit {other.Node.Name}");
    }
}
