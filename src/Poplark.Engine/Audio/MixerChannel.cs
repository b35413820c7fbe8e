namespace Poplark.Engine;

/// <summary>The controls that a group of voices share. The game writes them while the audio thread reads.</summary>
internal sealed class MixerChannel
{
    public volatile float Volume = 1;
    public volatile float Pitch = 1;
    public volatile bool Paused;

    /// <summary>Whether the channel's main voice starts again at its end. One-shots never do.</summary>
    public volatile bool Loop;
}
