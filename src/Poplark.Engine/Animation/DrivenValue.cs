/*
 * Reads and writes one animated number of a node, such as an offset, a scale, a colour part or the
 * index of the shown child. The constructor keeps the value it finds as the rest. BeginFade keeps
 * the present value, and Drive and Release then blend from it, by weight, towards a clip's value
 * or the rest. Animator caches one instance per node and aspect, so its clips share a rest and a
 * home; Custom values are made per channel instead.
 */
namespace Poplark.Engine;

/// <summary>
/// Order matters: Drive writes Active and all that follow it unblended.
/// </summary>
internal enum Aspect { X, Y, ScaleX, ScaleY, Rotation, Alpha, Red, Green, Blue, Opacity, Active, Pick, Custom }

/// <summary>One number of one node that an animator's clips share, with the value it returns to when none keys it.</summary>
internal sealed class DrivenValue
{
    private readonly Node node;
    private readonly Aspect aspect;
    private readonly Action<float>? setter;
    private readonly Graphic graphic;
    private readonly float rest;
    private float fadeFrom;
    // Positions are offsets from a home, which moves when anyone else places the node.
    private float home, lastPosition = float.NaN;

    public DrivenValue(Node node, Aspect aspect, Action<float>? setter)
    {
        (this.node, this.aspect, this.setter) = (node, aspect, setter);
        graphic = node.Find<Graphic>()!;
        rest = Read();
    }

    private float Position => aspect == Aspect.X ? node.AnchoredPosition.X : node.AnchoredPosition.Y;

    public void BeginFade() => fadeFrom = Read();

    public void Drive(float value, float weight) =>
        Write(weight >= 1 || aspect >= Aspect.Active ? value : float.Lerp(fadeFrom, value, weight));

    public void Release(float weight)
    {
        // A custom setter can't be read back, so there is no rest to return to.
        if (aspect != Aspect.Custom) Drive(rest, weight);
    }

    /// <summary>
    /// An offset counts only while the node stands where the last write left it; otherwise it is 0.
    /// </summary>
    private float Read() => aspect switch
    {
        Aspect.X or Aspect.Y => Position == lastPosition ? lastPosition - home : 0,
        Aspect.ScaleX => node.LocalScale.X,
        Aspect.ScaleY => node.LocalScale.Y,
        Aspect.Rotation => node.LocalRotation,
        Aspect.Alpha => node.Alpha,
        Aspect.Red => graphic.Color.R,
        Aspect.Green => graphic.Color.G,
        Aspect.Blue => graphic.Color.B,
        Aspect.Opacity => graphic.Color.A,
        Aspect.Active => node.Active ? 1 : 0,
        Aspect.Pick => ShownChild(),
        _ => 0,
    };

    private void Write(float value)
    {
        if (!node.IsAlive()) return;
        switch (aspect)
        {
            case Aspect.X or Aspect.Y: Offset(value); break;
            case Aspect.ScaleX: node.LocalScale = node.LocalScale with { X = value }; break;
            case Aspect.ScaleY: node.LocalScale = node.LocalScale with { Y = value }; break;
            case Aspect.Rotation: node.LocalRotation = value; break;
            case Aspect.Alpha: node.Alpha = Math.Clamp(value, 0, 1); break;
            case Aspect.Red: graphic.Color = graphic.Color with { R = value }; break;
            case Aspect.Green: graphic.Color = graphic.Color with { G = value }; break;
            case Aspect.Blue: graphic.Color = graphic.Color with { B = value }; break;
            case Aspect.Opacity: graphic.Color = graphic.Color with { A = value }; break;
            case Aspect.Active: node.Active = value > 0; break;
            case Aspect.Pick:
                for (int i = 0; i < node.Children.Count; i++) node.Children[i].Active = i == (int)value;
                break;
            default: setter!(value); break;
        }
    }

    private void Offset(float offset)
    {
        // NaN equals nothing, so the first write always adopts a home. With home 100, offset 10
        // writes 110; if the node is then placed at 200, the next write gives 210.
        if (Position != lastPosition) home = Position;
        var place = node.AnchoredPosition;
        node.AnchoredPosition = aspect == Aspect.X ? place with { X = home + offset } : place with { Y = home + offset };
        lastPosition = Position;
    }

    private int ShownChild()
    {
        // Ends at -1 when no child is active; writing -1 back hides them all.
        int index = node.Children.Count - 1;
        while (index >= 0 && !node.Children[index].Active) index--;
        return index;
    }
}
