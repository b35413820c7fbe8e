namespace Poplark.Engine;

/// <summary>Reuses the nodes that come and go in numbers. Spare ones wait, inactive, in their scene and end with it.</summary>
public static class Pool
{
    /// <summary>The template is its own key, so pass a method or a static lambda.</summary>
    public static Node Spawn(Func<Node> template, Node parent, Vector2? worldPosition = null) =>
        Spawn(template, template, parent, worldPosition);

    /// <summary>A node of the kind <paramref name="key"/>, placed as its template leaves it, active under the parent.</summary>
    public static Node Spawn(object key, Func<Node> template, Node parent, Vector2? worldPosition = null)
    {
        var store = StoreOf(parent);
        if (!store.Spare.TryGetValue(key, out var spare))
            store.Spare[key] = spare = new Stack<Ticket>();
        Ticket? ticket;
        while (spare.TryPop(out ticket) && !ticket.IsAlive())
            continue;
        ticket ??= template().Hidden().Add(new Ticket(spare));
        ticket.Issue(parent);
        if (worldPosition is { } position)
            ticket.Node.Position = position;
        ticket.Node.Active = true;
        return ticket.Node;
    }

    /// <summary>Takes a node back, at once or after game time; a later life is left alone. One never pooled is destroyed.</summary>
    public static void Despawn(Node node, float delay = 0)
    {
        if (delay > 0)
            App.Run(Later(node, node.Life, delay));
        else if (node.Find<Ticket>() is not { } ticket)
            node.Destroy();
        else if (!node.IsDestroyed)
            ticket.Return();
    }

    private static IEnumerator<Wait> Later(Node node, int life, float delay)
    {
        yield return Wait.Seconds(delay);
        if (node.Life == life)
            Despawn(node);
    }

    private static Store StoreOf(Node node)
    {
        var root = (node.Scene ?? node.App.Scenes.Active).Root;
        foreach (var child in root.ChildList)
        {
            if (child.Find<Store>() is { } store)
                return store;
        }
        return root.AddChild(new Node("Pool").Hidden()).Add<Store>();
    }

    private sealed class Store : Component
    {
        public Dictionary<object, Stack<Ticket>> Spare { get; } = [];
    }

    private sealed class Ticket(Stack<Ticket> home) : Component
    {
        private (Vector2 Position, Vector2 Scale, float Rotation) placement;
        private bool isOut;

        public void Issue(Node parent)
        {
            isOut = true;
            Node.SetParent(parent);
            (Node.AnchoredPosition, Node.LocalScale, Node.LocalRotation) = placement;
        }

        public void Return()
        {
            if (!isOut)
                return;
            isOut = false;
            Node.Life++;
            Node.Active = false;
            Node.SetParent(StoreOf(Node).Node);
            home.Push(this);
        }

        internal override void OnAdded() => placement = (Node.AnchoredPosition, Node.LocalScale, Node.LocalRotation);
    }
}
