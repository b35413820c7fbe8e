namespace Poplark.Frame;

/// <summary>Marks a cover that takes the taps over the whole screen, as a tutorial's does: no popup opens beneath it.</summary>
public sealed class TapCover : Component
{
    private static List<TapCover> Live => App.State<List<TapCover>>();

    public static bool IsUp => Live.Count > 0;

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
