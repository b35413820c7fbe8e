namespace Poplark.Frame;

/// <summary>For a button that opens something in its scene: each click builds the template anew.</summary>
public sealed class SpawnOnClick(Func<Node> objectToSpawn) : Component
{
    /// <summary>Makes the button open what the template builds.</summary>
    public static Node On(Node button, Func<Node> template)
    {
        var spawn = new SpawnOnClick(template);
        button.Get<Button>().Clicked += spawn.OnClick;
        return button.With(spawn);
    }

    public void OnClick() => Node.Scene!.Root.AddChild(objectToSpawn());
}
