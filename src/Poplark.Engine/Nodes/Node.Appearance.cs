namespace Poplark.Engine;

public sealed partial class Node
{
    /// <summary>Fades everything in this tree.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Draws everything in this tree without colour.</summary>
    public bool Greyscale { get => GreyscaleAmount > 0; set => GreyscaleAmount = value ? 1 : 0; }

    /// <summary>How far this tree has lost its colour: 0 in full colour, 1 all grey, so that it can fade between them.</summary>
    public float GreyscaleAmount { get; set => field = Maths.Clamp01(value); }

    /// <summary>When false the pointer passes through this tree.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>
    /// Lifts this tree out of the tree order and out of any mask: higher orders are drawn later and tapped first.
    /// Inherited when null, and 0 at the root.
    /// </summary>
    public int? SortingOrder { get; set; }

    /// <summary>Who shows this tree: a camera, or the canvas on this node. Inherited when null; the main camera at the root.</summary>
    public IView? View { get; set; }

    public IView EffectiveView => View ?? Parent?.EffectiveView ?? Camera.MainView;

    /// <summary>The pivot's place on the screen: the common ground between nodes shown by different views.</summary>
    public Vector2 ScreenPosition
    {
        get => EffectiveView.WorldToScreen(Position);
        set => Position = EffectiveView.ScreenToWorld(value);
    }

    public Rect ScreenRect => Rect.Transformed(LocalToWorld * EffectiveView.WorldToScreenMatrix);

    public Vector2 ScreenToLocal(Vector2 point) => ToLocal(EffectiveView.ScreenToWorld(point));
}
