/*
 * Names a level's phase; a new Game starts as Playing, the zero value.
 */
namespace Poplark.Play;

public enum GameState
{
    Playing = 0,
    Lose = 1,
    Win = 2,
}
