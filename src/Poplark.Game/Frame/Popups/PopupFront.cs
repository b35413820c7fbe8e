namespace Poplark.Frame;

/// <summary>
/// Keeps two popups from sharing the screen. One that opens over another hides it until it goes. One that opens
/// while the scene changes waits out of sight for the scene that comes in, and shows, like the popup queue's next,
/// only when no other popup is up, no cover, such as a tutorial's, takes the taps and no reward is on its way to a
/// counter. The map never shows bare in between: while the popup in front has less dim than the one it hides, a veil
/// beneath it makes up the difference.
/// </summary>
public sealed class PopupFront : Singleton<PopupFront>
{
    private readonly List<(Node Canvas, Scene? Scene)> waiting = [];

    /// <summary>Keeps the screen dim behind a popup that hides another, until its own dim is in.</summary>
    private Node? veil;
    private Node veilDim = null!;

    protected override bool KeepAlive => true;

    /// <summary>Whether a scene change is running, under the loading overlay.</summary>
    public static bool IsChanging => SceneController.InstanceOrNull?.isLoading == true;

    /// <summary>Whether a popup that opens by itself may show now.</summary>
    /// <param name="besides">A layer that does not count, being the asker's own.</param>
    public static bool IsClear(DialogLayer? besides = null) =>
        !IsChanging && InstanceOrNull?.waiting is not [_, ..] && !TapCover.IsUp && !Flight.IsUp && !DialogLayer.AnyOccupied(besides);

    /// <summary>Keeps a popup's canvas back until the scene change is over.</summary>
    /// <param name="scene">Where it goes; the active scene of that moment when none is named.</param>
    public void Hold(Node canvas, Scene? scene)
    {
        canvas.Active = false;
        Node.AddChild(canvas);
        waiting.Add((canvas, scene));
    }

    protected override void Update()
    {
        waiting.RemoveAll(held => !held.Canvas.IsAlive());
        if (waiting is [var next, ..] && !IsChanging && !TapCover.IsUp && !Flight.IsUp && !DialogLayer.AnyOccupied(null))
        {
            waiting.RemoveAt(0);
            var scene = next.Scene is { } named && SceneSet.Current.Open.Contains(named) ? named : SceneSet.Current.Active;
            next.Canvas.SetParent(scene.Root);
            next.Canvas.Active = true;
        }
    }

    // After every update and routine of the frame, so that one opened in any of them is never drawn beside another.
    protected override void LateUpdate()
    {
        float veiling = DialogLayer.HideAllButFront(out int order);
        veil ??= Node.AddChild(Canvas.Create("Veil", order).Containing(
            new Node("Dim").Filling(-2).With(new Image { Color = Palette.Cover }).As(out veilDim)));
        veil.Active = veiling > 0;
        veil.SortingOrder = order - 1;
        veilDim.Alpha = MathF.Min(1, veiling / Palette.Cover.A);
    }
}
