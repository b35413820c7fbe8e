namespace Poplark.Play;

public enum GeneralEntityType
{
    AnimatedBot = 0,
    AnimatedReward = 1,
    AnimatedOtherPlayerReward = 2,
    AnimatedPlayerReward = 3,
}

/// <summary>A moving piece of the race strip or of the ranking board.</summary>
public interface IAnimated
{
    Node Node { get; }

    /// <summary>Fills the piece from entry <paramref name="index"/> of the configuration.</summary>
    void Initialize(EndlessDataConfig config, int index);

    /// <summary>Moves the piece along its strip to a local x position.</summary>
    void Move(float positionX);

    /// <summary>The piece's exit; <paramref name="callback"/> runs when it is over.</summary>
    void Explode(Action? callback);

    void Shake();
}
