namespace Poplark.Engine;

/// <summary>
/// Plays named clips over the tree under its node: a popup's states and a character's acting alike. Whatever the next
/// clip does not key goes back to how it was built. Higher tracks are laid over lower ones.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Clip> clips = [];
    private readonly Dictionary<Clip, (DrivenValue, Keyframe[])[]> bindings = [];
    private readonly Dictionary<(Node, Aspect), DrivenValue> values = [];
    private readonly Dictionary<string, Action> skins = [];
    private readonly HashSet<string> flags = [];
    private readonly List<AnimationTrack> tracks = [];
    private bool needsDefault = true;

    /// <summary>Whenever a clip starts, on any track.</summary>
    public event Action<Playback>? Started;

    /// <summary>The clip that starts each time the node becomes active, unless another was asked for meanwhile.</summary>
    public string? Default { get; set; }
    public bool RealTime { get; set; }
    public float Speed { get; set; } = 1;
    /// <summary>Seconds over which one clip fades into the next.</summary>
    public float Mix { get; set; }
    public string? CurrentSkin { get; private set; }

    /// <summary>The name of the clip on track 0, finished or not.</summary>
    public string? Current => Playing()?.Clip.Name;

    /// <summary>Adds clips, replacing any of the same name.</summary>
    public Animator With(params IEnumerable<Clip> added)
    {
        foreach (var clip in added) clips[clip.Name] = clip;
        return this;
    }

    public bool Has(string clip) => clips.ContainsKey(clip);

    public Playback? Playing(int track = 0) => track < tracks.Count ? tracks[track].Current : null;

    /// <summary>Starts a clip from its beginning and drops the track's queue. Its first pose shows at once.</summary>
    /// <param name="loop">Overrides whether the clip loops.</param>
    public Playback Play(string clip, bool? loop = null, int track = 0, float delay = 0, float? mix = null)
    {
        var playback = Prepare(clip, loop, track, delay, mix);
        Track(track).Play(playback, playback.Mix);
        return playback;
    }

    /// <summary>Starts a clip <paramref name="delay"/> seconds after the one before it has finished a pass.</summary>
    public Playback Queue(string clip, bool? loop = null, float delay = 0, int track = 0, float? mix = null)
    {
        var playback = Prepare(clip, loop, track, delay, mix);
        Track(track).Enqueue(playback);
        return playback;
    }

    /// <summary>Empties a track and puts back what it moved.</summary>
    public void Stop(int track = 0) => Track(track).Play(null, Mix);

    public bool GetBool(string flag) => flags.Contains(flag);

    /// <summary>While a flag is on, the clip of the same name plays, if there is one; then the default comes back.</summary>
    public void SetBool(string flag, bool on)
    {
        bool changed = on ? flags.Add(flag) : flags.Remove(flag);
        if (!changed || !Has(flag)) return;
        if (on) Play(flag);
        else if (Default is not null) Play(Default);
        else Stop();
    }

    /// <summary>Defines a skin as whatever dresses the tree in it.</summary>
    public Animator Skin(string name, Action dress)
    {
        skins[name] = dress;
        return this;
    }

    public void SetSkin(string name)
    {
        if (!skins.TryGetValue(name, out var dress))
        {
            Log.Error($"{Node.Name} has no skin \"{name}\".");
            return;
        }
        CurrentSkin = name;
        dress();
    }

    /// <summary>Moves every track on by hand; 0 only refreshes the pose.</summary>
    public void Advance(float seconds)
    {
        for (int i = 0; i < tracks.Count; i++) tracks[i].Advance(seconds);
    }

    protected override void OnEnable()
    {
        if (needsDefault && (flags.FirstOrDefault(Has) ?? Default) is { } clip) Play(clip, mix: 0);
    }

    // Switching only the component off is a pause.
    protected override void OnDisable() => needsDefault = Enabled;

    protected override void LateUpdate()
    {
        if (needsDefault && Default is not null) Play(Default, mix: 0);
        Advance((RealTime ? Clock.RealDeltaTime : Clock.DeltaTime) * Speed);
    }

    internal void Announce(Playback playback) => Started?.Invoke(playback);

    internal (DrivenValue, Keyframe[])[] Bind(Clip clip)
    {
        if (!bindings.TryGetValue(clip, out var bound)) bindings[clip] = bound = [.. clip.Channels.Select(Bind)];
        return bound;
    }

    private (DrivenValue, Keyframe[]) Bind(Clip.Channel channel)
    {
        var node = channel.Target.Resolve(Node);
        if (channel.Setter is not null) return (new DrivenValue(node, Aspect.Custom, channel.Setter(node)), channel.Keys(node));
        if (!values.TryGetValue((node, channel.Aspect), out var value))
            values[(node, channel.Aspect)] = value = new DrivenValue(node, channel.Aspect, null);
        return (value, channel.Keys(node));
    }

    private Playback Prepare(string name, bool? loop, int track, float delay, float? mix)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            Log.Error($"{Node.Name} has no clip \"{name}\".");
            clip = new Clip(name, 0);
        }
        if (track == 0) needsDefault = false;
        return new Playback(clip, loop ?? clip.Loops, delay, mix ?? Mix);
    }

    private AnimationTrack Track(int index)
    {
        while (tracks.Count <= index) tracks.Add(new AnimationTrack(this, tracks.Count));
        return tracks[index];
    }
}
