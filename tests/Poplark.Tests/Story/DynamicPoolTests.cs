/*
 * Checks the order in which a DynamicPool hands out objects: round a ring, adding a batch when the
 * next object in turn is still active.
 */
using Poplark.Tools;
using Story;

namespace Poplark.Tests.Story;

public sealed class DynamicPoolTests : IDisposable
{
    private readonly Driver game = Driver.Bare();

    public void Dispose() => game.Dispose();

    [Fact]
    public void It_hands_out_in_a_ring_and_grows_past_a_busy_object_only()
    {
        var parent = game.Show(new Node("Parent"));
        var pool = new DynamicPool<Marker>(() => new Node("Item").With(new Marker()).Get<Marker>(), new Vector2(5, 7), parent, 4, 20);
        pool.CreateObjects(10);
        var firstRound = Enumerable.Range(0, 10).Select(_ => pool.GetObject()).ToList();
        Assert.Equal(pool.GetAllObjects().Take(10), firstRound);
        Assert.All(firstRound, item => Assert.Equal(new Vector2(5, 7), item.Node.LocalPosition));

        // Three more calls bring the ring round to index 3. With that object active, the next call
        // adds 4 objects, from 10 to 14, and returns the first new one, at index 10.
        for (int i = 0; i < 3; i++)
            pool.GetObject();
        firstRound[3].Node.Active = true;
        var grown = pool.GetObject();
        Assert.Equal((14, 10), (pool.Count, pool.GetAllObjects().ToList().IndexOf(grown)));
        Assert.Equal(11, pool.GetAllObjects().ToList().IndexOf(pool.GetObject()));
        // Only the object switched on by hand counts as active; handing objects out does not
        // activate them.
        Assert.Single(pool.GetActiveObjects());
        Assert.False(pool.AllObjectDeActive());
    }

    private sealed class Marker : Component;
}
