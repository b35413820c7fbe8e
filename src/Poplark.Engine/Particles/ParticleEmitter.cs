namespace Poplark.Engine;

/// <summary>
/// Throws out particles of one or more styles, in the world or on a canvas alike. Each style is drawn as one batch,
/// in the order given.
/// </summary>
public sealed class ParticleEmitter(params IEnumerable<ParticleStyle> styles) : Graphic
{
    /// <summary>Real time has no upper bound on a frame, and a burst should not be over after one hitch.</summary>
    private const float LongestStep = 0.1f;

    private readonly ParticleSwarm[] swarms = [.. styles.Select(style => new ParticleSwarm(style))];
    private Matrix3x2? lastPlace;
    private float played;
    private bool flowing, running;

    /// <summary>When emission is over and the last particle has died.</summary>
    public event Action? Finished;

    public bool PlayOnEnable { get; set; } = true;
    /// <summary>Seconds for which styles with a rate go on emitting.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;
    public bool RealTime { get; set; }
    /// <summary>Particles stay where they were born when the node moves on.</summary>
    public bool LeavesTrail { get; set; }

    public bool IsPlaying => flowing || Count > 0;

    public int Count
    {
        get
        {
            int count = 0;
            foreach (var swarm in swarms) count += swarm.Count;
            return count;
        }
    }

    public override Rect? Bounds => null;

    /// <summary>Fires the bursts and starts the flow. Particles already out live on.</summary>
    public void Play()
    {
        (played, running) = (0, true);
        foreach (var swarm in swarms)
        {
            flowing |= swarm.Style.Rate > 0;
            swarm.Emit(swarm.Style.Burst);
        }
    }

    /// <summary>Throws out so many more of each style.</summary>
    public void Emit(int count)
    {
        running = true;
        foreach (var swarm in swarms) swarm.Emit(count);
    }

    /// <summary>Ends the flow. Particles already out live on.</summary>
    public void Stop() => flowing = false;

    public void Clear()
    {
        (flowing, running, lastPlace) = (false, false, null);
        foreach (var swarm in swarms) swarm.Clear();
    }

    public override void Draw(Painter painter)
    {
        foreach (var swarm in swarms) painter.Draw(swarm.Sprite, swarm.Stamps(Color), swarm.Style.Additive);
    }

    public override IEnumerable<(Sprite Sprite, float Scale)> Pictures() => swarms.Select(swarm => (swarm.Sprite, 1f));

    protected override void OnEnable()
    {
        if (PlayOnEnable && !running) Play();
    }

    protected override void OnDisable() => Clear();

    protected override void LateUpdate()
    {
        if (!running) return;
        float seconds = Math.Min(RealTime ? Clock.RealDeltaTime : Clock.DeltaTime, LongestStep);
        if (LeavesTrail) HoldInPlace();
        played += seconds;
        flowing &= played <= Duration;
        foreach (var swarm in swarms)
        {
            swarm.Advance(seconds);
            if (flowing) swarm.Flow(seconds);
        }
        if (IsPlaying) return;
        Clear();
        Finished?.Invoke();
    }

    private void HoldInPlace()
    {
        if (!Matrix3x2.Invert(Node.LocalToWorld, out var toLocal)) return;
        if (lastPlace is { } last)
        {
            foreach (var swarm in swarms) swarm.Transform(last * toLocal);
        }
        lastPlace = Node.LocalToWorld;
    }
}
