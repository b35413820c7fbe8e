namespace Poplark.Tools;

/// <summary>
/// Small drawings in bubbles, a row a line: letters a to e are the level's first to fifth colour, "." is empty. Odd rows
/// are half a cell to the right and one cell shorter, so their last letter is dropped.
/// </summary>
public static class Pictures
{
    public static readonly IReadOnlyList<string[]> All =
    [
        [ // heart
            ".aaa...aaa.", "abbba.abbba", "abcbbabbbba", "abbbbbbbbba", ".abbbbbbba.", "..abbbbba..", "...abbba...", "....aba....",
            ".....a.....",
        ],
        [ // star
            ".....a.....", "....aaa....", "....aba....", "aaaaabaaaaa", ".abbbbbbba.", "..abbcbba..", "..abbbbba..", ".abba.abba.",
            ".aba...aba.", ".a.......a.",
        ],
        [ // flower
            "..aa...aa..", ".abba.abba.", ".abbaaabba.", "..aaccaaa..", ".aaacccaaa.", ".abbaaabba.", ".abba.abba.", "..aa.d.aa..",
            ".....d.....", "....dd.....", ".....d.....",
        ],
        [ // cat
            "a.........a", "aa.......aa", "aba.....aba", "abbaaaaabba", "abbbbbbbbba", "abcbbbbbcba", "abbbbdbbbba", ".abbdddbba.",
            "..abbbbba..", "...aaaaa...",
        ],
        [ // mushroom
            "...aaaaa...", "..abababa..", ".aababbaaa.", "abababababa", "aaaaaaaaaaa", "...bbbbb...", "...bcccb...", "...bcccb...",
            "...bbbbb...",
        ],
        [ // house
            ".....a.....", "....aaa....", "...aabaa...", "..aabbbaa..", ".aaaaaaaaa.", ".cccccccc..", ".cddcccddc.", ".cddcecddc.",
            ".ccccecccc.", ".ccccecccc.",
        ],
        [ // fish
            "aaaaaaaaaaa", "...bbbb....", "..bbbbbb.c.", ".bbcbbbbbcc", "bbbbbbbbccc", ".bbbbbbbbcc", "..bbbbbb.c.", "...bbbb....",
        ],
        [ // tree
            "...aaaaa...", "..aabaaba..", ".aabaaabaa.", "aaaaabaaaaa", ".abaaaaaba.", "..aaabaaa..", "....cc.....", "....cc.....",
            "....cc.....", "...dddd....",
        ],
        [ // butterfly
            "a.........a", "aa.......aa", "aba..c..aba", "abba.c.abba", "abbbacabbba", ".abbacabba.", "..aabcbaa..", ".abbacabba.",
            "abbba.abbba", ".aaa...aaa.",
        ],
        [ // apple
            ".....a.....", ".....a.....", "..bbbabbb..", ".bbbbbbbbb.", "bbcbbbbbbbb", "bbcbbbbbbbb", "bbbbbbbbbbb", ".bbbbbbbbb.",
            "..bbbbbbb..", "...bb.bb...",
        ],
        [ // lark
            "...aaa.....", "..aaaaa....", ".aacaaaa...", "aaaaaaaabb.", ".aaaaaaaabb", "..dddaaaa..", "...ddddaa..", ".....ee....",
        ],
        [ // smile
            "...aaaaa...", "..abbbbba..", ".abbbbbbba.", "abbcbbbcbba", "abbbbbbbbba", "abbcbbbcbba", ".abbcccbba.", "..abbbbba..",
            "...aaaaa...",
        ],
    ];

    /// <summary>The filled cells of a drawing and the colour slot of each.</summary>
    public static IEnumerable<(Board.Cell Cell, int Slot)> Cells(string[] picture)
    {
        for (var row = 0; row < picture.Length; row++)
        {
            var width = Board.Cell.RowWidth(row, Layout.Columns);
            for (var column = 0; column < Math.Min(width, picture[row].Length); column++)
            {
                if (picture[row][column] is var letter and >= 'a' and <= 'e')
                    yield return (new Board.Cell(row, column), letter - 'a');
            }
        }
    }
}
