/*
 * Names the difficulty numbers that a level file stores as plain integers.
 */
namespace Poplark.Board;

public enum Difficulty
{
    Easy = 0,
    Hard = 1,
    VeryHard = 2,
}
