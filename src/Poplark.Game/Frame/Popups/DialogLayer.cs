namespace Poplark.Frame;

/// <summary>
/// A canvas that shows a dialog: a popup's own, or the popup queue's. Of those that show one, only the last to come
/// in front of the highest is seen and tapped; the others keep their state, out of sight, until it has gone.
/// </summary>
public sealed class DialogLayer(Func<Node?>? content) : Component
{
    private static List<DialogLayer> Live => App.State<Layers>().Live;

    private Node? shown;
    private long cameForward;
    private bool isHidden;
    private (float Alpha, bool TakesInput) before;

    /// <summary>The layer of a canvas that holds the one popup it was made for.</summary>
    public static DialogLayer Holding() => new(null);

    /// <summary>Whether a layer other than this one holds a popup, even one on its way out.</summary>
    public static bool AnyOccupied(DialogLayer? besides) => Live.Exists(layer => layer != besides && layer.Content is not null);

    /// <summary>Whether a dialog of the sort this depth holds.</summary>
    public static bool IsDialogDepth(int depth) => depth is >= Depth.Popup and < Depth.Tutorial;

    /// <summary>
    /// Shows the front dialog alone, and tells how opaque a dim beneath it must be so that the screen stays as dark
    /// as the dialogs hidden behind it left it: while its own dim fades in, or where it has none. One kept out of
    /// sight stays so while rewards fly, which would cross it.
    /// </summary>
    /// <param name="order">The front dialog's sorting order, beneath which such a dim goes.</param>
    public static float HideAllButFront(out int order)
    {
        DialogLayer? front = null;
        foreach (var layer in Live)
        {
            layer.Track();
            if (layer.IsShowing && (front is null || layer.IsBefore(front)))
                front = layer;
        }
        float behind = 0;
        bool flying = Flight.IsUp;
        foreach (var layer in Live)
        {
            bool hidden = layer != front && layer.IsShowing;
            layer.SetHidden(hidden || (layer.isHidden && flying));
            if (hidden)
                behind = MathF.Max(behind, layer.DimOpacity(upTo: layer.Node));
        }
        order = front?.Node.SortingOrder ?? 0;
        if (front is null || behind <= 0)
            return 0;
        // Two dims over each other let through the product of what each lets through.
        float own = MathF.Min(front.DimOpacity(upTo: null), 0.999f);
        return MathF.Max(0, 1 - ((1 - behind) / (1 - own)));
    }

    private Node? Content => content is null ? Node.Children.FirstOrDefault(child => child.IsAlive() && child.ActiveInScene) : content();

    /// <summary>How opaque the dialog's own dim is, its fading and its popup's included, short of a node above.</summary>
    /// <param name="upTo">The first node whose fading does not count.</param>
    private float DimOpacity(Node? upTo)
    {
        if (Content?.Children.FirstOrDefault(child => child.Name == "Cover" && child.ActiveInScene) is not { } dim
            || dim.Find<Image>() is not { } image)
            return 0;
        float opacity = image.Color.A;
        for (var step = dim; step is not null && step != upTo; step = step.Parent)
            opacity *= step.Alpha;
        return opacity;
    }

    private bool IsShowing => Content is { } popup && popup.FindBelow<Popup>(includeInactive: true) is not { IsClosing: true };

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable()
    {
        Live.Remove(this);
        SetHidden(false);
    }

    private bool IsBefore(DialogLayer other) =>
        (Node.SortingOrder ?? 0, cameForward).CompareTo((other.Node.SortingOrder ?? 0, other.cameForward)) > 0;

    /// <summary>A dialog that takes a layer's place comes in front of those already shown.</summary>
    private void Track()
    {
        var now = IsShowing ? Content : null;
        if (now != shown && now is not null)
            cameForward = ++App.State<Layers>().Arrivals;
        shown = now;
    }

    private void SetHidden(bool hidden)
    {
        if (hidden == isHidden)
            return;
        isHidden = hidden;
        if (hidden)
        {
            before = (Node.Alpha, Node.TakesInput);
            (Node.Alpha, Node.TakesInput) = (0, false);
        }
        else
            (Node.Alpha, Node.TakesInput) = before;
    }

    private sealed class Layers
    {
        public readonly List<DialogLayer> Live = [];
        public long Arrivals;
    }
}
