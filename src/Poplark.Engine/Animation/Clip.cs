namespace Poplark.Engine;

/// <summary>A named piece of keyframe animation over a node tree, played by an <see cref="Animator"/>.</summary>
public sealed class Clip(string name, float length)
{
    public string Name => name;
    public float Length => length;
    public bool Loops { get; private set; }

    internal string? Next { get; private set; }
    internal List<Channel> Channels { get; } = [];
    /// <summary>In order of time.</summary>
    internal List<Cue> Cues { get; } = [];

    public Clip Looping() { Loops = true; return this; }

    /// <summary>The clip that follows when this one ends with nothing queued.</summary>
    public Clip Then(string next) { Next = next; return this; }

    /// <summary>An offset from where the node stands.</summary>
    public Clip X(ClipTarget target, params Keyframe[] keys) => Add(target, Aspect.X, keys);

    /// <summary>An offset from where the node stands.</summary>
    public Clip Y(ClipTarget target, params Keyframe[] keys) => Add(target, Aspect.Y, keys);

    public Clip Scale(ClipTarget target, params Keyframe[] keys) => ScaleX(target, keys).ScaleY(target, keys);

    public Clip ScaleX(ClipTarget target, params Keyframe[] keys) => Add(target, Aspect.ScaleX, keys);

    public Clip ScaleY(ClipTarget target, params Keyframe[] keys) => Add(target, Aspect.ScaleY, keys);

    /// <summary>Scales the height, and the width against it, as a soft body does.</summary>
    public Clip Squash(ClipTarget target, params Keyframe[] keys) =>
        ScaleY(target, keys).ScaleX(target, [.. keys.Select(key => key with { Value = 1 + (1 - key.Value) * 0.7f })]);

    public Clip Rotate(ClipTarget target, params Keyframe[] keys) => Add(target, Aspect.Rotation, keys);

    /// <summary>The opacity of the node and everything under it.</summary>
    public Clip Alpha(ClipTarget target, params Keyframe[] keys) => Add(target, Aspect.Alpha, keys);

    /// <summary>The colour of the node's own graphic.</summary>
    public Clip Tint(ClipTarget target, params (float Time, Color Color)[] keys) =>
        Add(target, Aspect.Red, [.. keys.Select(key => new Keyframe(key.Time, key.Color.R))])
            .Add(target, Aspect.Green, [.. keys.Select(key => new Keyframe(key.Time, key.Color.G))])
            .Add(target, Aspect.Blue, [.. keys.Select(key => new Keyframe(key.Time, key.Color.B))])
            .Add(target, Aspect.Opacity, [.. keys.Select(key => new Keyframe(key.Time, key.Color.A))]);

    public Clip Active(ClipTarget target, params (float Time, bool On)[] keys) =>
        Add(target, Aspect.Active, [.. keys.Select(key => new Keyframe(key.Time, key.On ? 1 : 0, Ease.Step))]);

    /// <summary>Shows one child of the node and hides the others: mouths, eyes, hands.</summary>
    public Clip Pick(ClipTarget target, params (float Time, string Child)[] keys) => Add(target, Aspect.Pick, node =>
        [.. keys.Select(key => new Keyframe(key.Time, node[key.Child].SiblingIndex, Ease.Step))]);

    /// <summary>Changes the picture of the node's image.</summary>
    public Clip Sprite(ClipTarget target, params (float Time, string Art)[] keys)
    {
        Keyframe[] steps = [.. keys.Select((key, i) => new Keyframe(key.Time, i, Ease.Step))];
        Channels.Add(new Channel(target, Aspect.Custom, _ => steps, node =>
        {
            var image = node.Get<SpriteGraphic>();
            var sprites = Array.ConvertAll(keys, key => Art.Get(key.Art));
            return index => image.Sprite = sprites[(int)index];
        }));
        return this;
    }

    /// <summary>Drives any number. Unlike the other channels it is neither faded into nor put back afterwards.</summary>
    public Clip Value(Action<float> set, params Keyframe[] keys)
    {
        Channels.Add(new Channel("", Aspect.Custom, _ => keys, _ => set));
        return this;
    }

    /// <summary>A named moment, reported through <see cref="Playback.Signalled"/>.</summary>
    public Clip Event(float time, string eventName) => Add(new Cue(time, eventName, null));

    public Clip Call(float time, Action action) => Add(new Cue(time, null, action));

    /// <summary>The same movement under another name.</summary>
    public Clip Copy(string newName)
    {
        var copy = new Clip(newName, length) { Loops = Loops, Next = Next };
        copy.Channels.AddRange(Channels);
        copy.Cues.AddRange(Cues);
        return copy;
    }

    private Clip Add(ClipTarget target, Aspect aspect, Keyframe[] keys) => Add(target, aspect, _ => keys);

    private Clip Add(ClipTarget target, Aspect aspect, Func<Node, Keyframe[]> keys)
    {
        Channels.Add(new Channel(target, aspect, keys, null));
        return this;
    }

    private Clip Add(Cue cue)
    {
        cue = cue with { Time = Math.Min(cue.Time, length) };
        Cues.Insert(Cues.FindLastIndex(other => other.Time <= cue.Time) + 1, cue);
        return this;
    }

    internal sealed record Channel(ClipTarget Target, Aspect Aspect, Func<Node, Keyframe[]> Keys, Func<Node, Action<float>>? Setter);

    internal readonly record struct Cue(float Time, string? Name, Action? Action);
}
