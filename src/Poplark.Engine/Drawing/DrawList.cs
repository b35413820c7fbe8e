/*
 * Flattens the open scenes into one list of graphics in paint order, which HitAt searches from the
 * front. Collect walks each tree through Visit, passing a Context by value, so what a node changes
 * reaches its children but not its siblings. Add leaves out what the layers or the clip exclude
 * and notes whether the orders still rise, so that sorting happens only when needed. HitAt answers
 * from the last Collect, whichever mode that ran in.
 */
using System.Runtime.InteropServices;

namespace Poplark.Engine;

/// <summary>Every graphic on screen, back to front. Drawing and hit testing read the same list, so they cannot disagree.</summary>
internal sealed class DrawList
{
    private readonly List<Item> items = [];
    private bool isSorted;

    /// <summary>
    /// A view of the list's own storage: finish with it before the next Collect, which clears and
    /// refills that.
    /// </summary>
    public ReadOnlySpan<Item> Items => CollectionsMarshal.AsSpan(items);

    /// <param name="forPointer">Lists what the pointer can hit instead of what can be seen.</param>
    public void Collect(App app, bool forPointer)
    {
        items.Clear();
        isSorted = true;
        var view = Camera.MainView;
        var root = new Context(view.WorldToScreenMatrix, view.CullingMask, 0, 1, 0, Screen.SafeArea, 0);
        for (int i = 0; i < app.Scenes.Open.Count; i++)
            Visit(app.Scenes.Open[i].Root, root, Screen.SafeArea, forPointer);
        // List.Sort is not stable, so Index settles ties and keeps tree order: orders 0, 5, 0 come
        // out as items 0, 2, 1.
        if (!isSorted)
            items.Sort(static (a, b) => a.Context.Order != b.Context.Order ? a.Context.Order.CompareTo(b.Context.Order) : a.Index - b.Index);
    }

    public Graphic? HitAt(Vector2 point)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            // A node scaled to zero has no inverse matrix and cannot be hit.
            if (item.Context.Clip.Contains(point) && Matrix3x2.Invert(item.ToScreen, out var toLocal)
                && item.Graphic.Hits(Vector2.Transform(point, toLocal)))
                return item.Graphic;
        }
        return null;
    }

    private void Visit(Node node, Context context, Rect screen, bool forPointer)
    {
        // Returning here drops the whole subtree. The pointer pass ignores Alpha, so a fully
        // transparent node can still be hit.
        if (!node.ActiveInScene || (forPointer ? !node.TakesInput : node.Alpha <= 0))
            return;
        context.Alpha *= node.Alpha;
        context.Grey = MathF.Max(context.Grey, node.GreyscaleAmount);
        if (node.View is { } view)
            (context.View, context.Layers) = (view.WorldToScreenMatrix, view.CullingMask);
        // A node with its own order also escapes the masks above it, as its clip starts again from
        // the screen.
        if (node.SortingOrder is { } order)
            (context.Order, context.Clip, context.ClipRadius) = (order, screen, 0);
        // Component order matters: a mask clips the graphics after it on this node, and the
        // children, but not a graphic before it.
        foreach (var component in node.ComponentList)
        {
            if (component is Graphic { IsLive: true } graphic && (forPointer ? graphic.IsHitTarget : graphic.Alpha > 0))
                Add(graphic, context);
            else if (component is Mask { IsLive: true } mask)
                Narrow(ref context, mask);
        }
        foreach (var child in node.ChildList)
            Visit(child, context, screen, forPointer);
    }

    private static void Narrow(ref Context context, Mask mask)
    {
        var toScreen = mask.Node.LocalToWorld * context.View;
        context.Clip = context.Clip.Intersect(mask.Node.Rect.Transformed(toScreen));
        context.ClipRadius = mask.CornerRadius * MathF.Abs(toScreen.M11);
    }

    private void Add(Graphic graphic, in Context context)
    {
        var toScreen = graphic.Node.LocalToWorld * context.View;
        // Layer 3 is tested against bit 3 of the mask. Unknown bounds give null, which is not
        // false, so such a graphic is kept.
        if ((context.Layers >> graphic.Node.Layer & 1) == 0 || graphic.Bounds?.Transformed(toScreen).Overlaps(context.Clip) == false)
            return;
        isSorted &= items.Count == 0 || items[^1].Context.Order <= context.Order;
        items.Add(new Item(graphic, toScreen, context, items.Count));
    }

    /// <summary>What a node inherits. The clip is in screen pixels.</summary>
    internal record struct Context(Matrix3x2 View, int Layers, int Order, float Alpha, float Grey, Rect Clip, float ClipRadius);

    internal readonly record struct Item(Graphic Graphic, Matrix3x2 ToScreen, Context Context, int Index);
}
