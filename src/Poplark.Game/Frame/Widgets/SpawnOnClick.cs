namespace Poplark.Frame;

/// <summary>For a button that opens something in its scene.</summary>
public sealed class SpawnOnClick(Func<Node> objectToSpawn) : Component
{
    public void OnClick() => Node.Scene!.Root.AddChild(objectToSpawn());
}
