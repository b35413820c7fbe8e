namespace KVX;

/// <summary>
/// Events waiting for upload, first in, first out. Failed posts hand their events back from other threads.
/// A full queue drops its oldest event, so a long time offline cannot eat the memory.
/// </summary>
public sealed class EventQueue
{
    public const int Capacity = 10_000;

    private readonly Queue<EventItem> events = new();

    public int Count
    {
        get { lock (events) return events.Count; }
    }

    public void Add(params IEnumerable<EventItem> items)
    {
        lock (events)
        {
            foreach (var item in items)
            {
                if (events.Count == Capacity) events.Dequeue();
                events.Enqueue(item);
            }
        }
    }

    /// <summary>Removes and returns the oldest events, <paramref name="limit"/> at most.</summary>
    public List<EventItem> Take(int limit = Capacity)
    {
        var taken = new List<EventItem>();
        lock (events)
        {
            while (taken.Count < limit && events.TryDequeue(out var item)) taken.Add(item);
        }
        return taken;
    }
}
