namespace Poplark.Look;

/// <summary>
/// Assembles a figure from the parts of a sheet, each where it lies in the sheet and turning about its pivot.
/// Nodes are named after their parts and drawn in the order they are added; the parent "" is the root.
/// </summary>
public sealed class Rig
{
    private readonly string sheet;
    private readonly Dictionary<string, (Node Node, Vector2 Place)> joints = [];

    /// <param name="origin">The part whose pivot becomes the root's position.</param>
    public Rig(string sheet, string origin, string name = "Figure")
    {
        this.sheet = sheet;
        Root = new Node(name);
        joints[""] = (Root, PartOf(origin).PlaceInSheet);
    }

    public Node Root { get; }

    /// <summary>A bare node at the pivot of the part <paramref name="at"/>, which moves what is put under it.</summary>
    public Rig Joint(string name, string parent, string at) => Attach(new Node(name), parent, at);

    public Rig Parts(string parent, params string[] parts)
    {
        foreach (string part in parts) Attach(SpriteRenderer.Of(PartOf(part)), parent, part);
        return this;
    }

    /// <summary>Parts that only some clips show.</summary>
    public Rig Hidden(string parent, params string[] parts)
    {
        foreach (string part in parts) Attach(SpriteRenderer.Of(PartOf(part)).Hidden(), parent, part);
        return this;
    }

    /// <summary>Alternatives for <see cref="Clip.Pick"/>; the first shows until a clip picks another.</summary>
    public Rig Choice(string name, string parent, params string[] parts) =>
        Joint(name, parent, parts[0]).Parts(name, parts[0]).Hidden(name, parts[1..]);

    /// <summary>Puts an animator with these clips on the root, and the wrapper that the game's screens drive it through.</summary>
    public Animator Animate(IEnumerable<Clip> clips, string first, bool realTime = false)
    {
        var animator = Root.Add(new Animator { Default = first, RealTime = realTime }.With(clips));
        Root.Add<SpineGraphicAnimationController>();
        return animator;
    }

    private Sprite PartOf(string part) => Art.Get($"{sheet}#{part}");

    private Rig Attach(Node node, string parent, string at)
    {
        var place = PartOf(at).PlaceInSheet;
        joints[parent].Node.AddChild(node.At(place - joints[parent].Place));
        joints[node.Name] = (node, place);
        return this;
    }
}
