namespace Poplark.Play;

/// <summary>The goal of a level. <see cref="CatchMouse"/> to <see cref="PutOutFire"/> play like <see cref="ClearBubble"/>.</summary>
public enum GameMode
{
    ClearBubble = 0,
    CollectCake = 1,
    CatchMouse = 2,
    DropThief = 3,
    MeltIce = 4,
    CollectCookie = 5,
    PutOutFire = 6,
    Endless = 7,
}

public static class GameModes
{
    /// <summary>Whether the level is won by clearing its board.</summary>
    public static bool ClearsBoard(this GameMode mode) => mode is not (GameMode.CollectCake or GameMode.Endless);
}
