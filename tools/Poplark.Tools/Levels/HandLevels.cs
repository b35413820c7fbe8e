using Poplark.Board;
using Poplark.Play;

namespace Poplark.Tools;

/// <summary>
/// The first twenty levels, laid out by hand, one idea each. A character is a cell, and odd rows, half a cell to the
/// right, are written one shorter behind a space: R B Y G P plain bubbles, "." empty, T a caught lark, * a bomb, # rock,
/// = glass, ~ fog, and 1 to 5 two-colour bubbles (red-blue, yellow-green, blue-purple, green-red, purple-yellow).
/// </summary>
public static class HandLevels
{
    public static readonly IReadOnlyList<(GameMode Mode, string[] Rows)> All =
    [
        // 1: pop a colour. The first three balls are red, blue and yellow.
        (GameMode.ClearBubble, ["RRRRBBBYYYY",
            " RRRBBBBYYY",
            "RRR.BBB.YYY",
            " .R.......Y",
        ]),
        // 2: a bigger pop lets what hangs under it fall.
        (GameMode.ClearBubble, [
            "..BBBBBBB..",
            " .YYBBBBYY.",
            ".RRYYBYYRR.",
            " .RRGGGGRR.",
            "..GGRRRGG..",
        ]),
        // 3: the green corner is reached off the wall. The first balls are green, purple, yellow and blue.
        (GameMode.ClearBubble, [
            "GGGYYBBPPYY",
            " GG.YBBBPPY",
            "...BBPPYYBB",
            " .YYPPPYYBB",
            ".YYPYYBBPPB",
            " ..BBYYYPPB",
        ]),
        // 4: a heap on two thin links.
        (GameMode.ClearBubble, [
            "..G......G.",
            " .G......G.",
            "..G......G.",
            " YYPPBBPPYY",
            "YYYPPBPPYYY",
            " BYYPBBPYYB",
            ".BBB...BBB.",
        ]),
        // 5: a heart.
        (GameMode.ClearBubble, [
            ".RRY...YRR.",
            " RPPPRRRPPP",
            "RPYPPRPPPPR",
            " RPPPPPPPPR",
            ".RPPPPPPPR.",
            " .RPPPPPPR.",
            "...RPPPR...",
            " ...RPPR...",
            ".....R.....",
        ]),
        // 6: set the larks free: a shot beside one is enough.
        (GameMode.CollectCake, [
            "BBBYYYYYBBB",
            " BBYYRRRYYB",
            "GGYRRRRRYGG",
            " GTRRRRRTGG",
            ".GG.T.T.GG.",
        ]),
        // 7: five colours, the same on both sides.
        (GameMode.ClearBubble, [
            "PPBBYYYBBPP",
            " PGGBYYBGGP",
            "RRGGBBBGGRR",
            " RYYPPPPYYR",
            "BBYYPGPYYBB",
            " BBRRGGGRRB",
            "..BRR.RRB..",
        ]),
        // 8: a bomb blasts everything round it. The first balls are red, blue, yellow and green.
        (GameMode.ClearBubble, [
            "YYYBBBBBGGG",
            " YYBBRRBBGG",
            "GGBR*RRBYYY",
            " GGBRRRBBYY",
            "RRGGB*BYYRR",
            " RRGBBBBYRR",
            "..RGGGYYR..",
        ]),
        // 9: three curtains on short strings.
        (GameMode.ClearBubble, [
            "B...Y...R..",
            " B..Y....R.",
            "GBB.YP.RRG.",
            " GGYPPPRRGG",
            "PGGYYPRRGP.",
            " PPBYYYBRPP",
            "..PBB.BBP..",
        ]),
        // 10: a star. The first balls are blue, red, green and yellow.
        (GameMode.ClearBubble, [
            "...RRRRR...",
            " ...RRRR...",
            "....RBR....",
            " RRRRBBRRRR",
            "GYYYBBBYYYG",
            " GYYBGGBYYG",
            "..GYBBBYG..",
            " .GYY..YYG.",
            "..GG...GG..",
        ]),
        // 11: glass breaks when a ball brushes it.
        (GameMode.ClearBubble, [
            "BBBRRRRRBBB",
            " BYYRRRRYYB",
            "GGYYPPPYYGG",
            " GGPPPPPPGG",
            "=G=G=.=G=G=",
            " .=.=..=.=.",
        ]),
        // 12: a tall board that comes down as it is cleared.
        (GameMode.ClearBubble, [
            "RRRRRYYYYYY",
            " BBBBBGGGGG",
            "YYYYRRRRBBB",
            " GGGGYYYYYR",
            "BBBBBGGGGRR",
            " RRRRBBBBBB",
            "GGGGYYYYRRR",
            " YYYYRRRRGG",
            "BBBBBGGGGYY",
            " GGGRRRRRYY",
            "RRRRYYYBBBB",
            " YYYBBBBBGG",
            "GGGGGRRRRYY",
            " BBBBYYYYGG",
            "RRRRRGGGBBB",
            " ..YYYY.BB.",
        ]),
        // 13: rock stays unless it is cut loose.
        (GameMode.ClearBubble, [
            "YYYYBBBGGGG",
            " YYRBBBRGGG",
            "PPRR###RRPP",
            " PPRBBBBRPP",
            "##BBYYYBB##",
            " GGBYYYYBGG",
            "..GG...GG..",
        ]),
        // 14: larks behind a rock shelf, reached off the wall.
        (GameMode.CollectCake, [
            "BBBBYYYYBBB",
            " T.TYYYRRBB",
            "...RRYYRRGG",
            " ####YYYGGB",
            ".GGYYBBGGBB",
            " GGYYBBBYYG",
            "..YYGGBBY..",
        ]),
        // 15: hard: five colours, deep and mixed.
        (GameMode.ClearBubble, [
            "PPRRYYBBGGP",
            " PRRYYYBBGG",
            "GGPPRRYYBBG",
            " GPPRRRYYBB",
            "BBGGPPRRYYB",
            " BGGPPPRRYY",
            "YYBBGGPPRRY",
            " YBBGGGPPRR",
            "..YBB.GPP..",
        ]),
        // 16: a two-colour bubble gives up one colour at a time.
        (GameMode.ClearBubble, [
            "RRRR1111BBB",
            " RR1BBBB1BB",
            "YY2YYGGG2GG",
            " YY22GGG2GG",
            "RRR4GGG4RRR",
            " .RR444RR4.",
        ]),
        // 17: flowers with a bomb in each.
        (GameMode.ClearBubble, [
            "GGGGGGGGGGG",
            " .G..GG..G.",
            "..G..G...G.",
            " RRR.PPP.YY",
            "RR*RPP*PYY*",
            " RRR.PPPPYY",
            "..R...P..Y.",
        ]),
        // 18: fog hides a colour until something pops beside it.
        (GameMode.ClearBubble, [
            "BBBBGGGGYYY",
            " BB~~~~~~YY",
            "RR~~~~~~~RR",
            " RR~~~~~~RR",
            "YYGG~~~GGBB",
            " YYGGGGGGBB",
            "..YY...BB..",
        ]),
        // 19: glass, rock and larks together.
        (GameMode.CollectCake, [
            "PPPBBBBBPPP",
            " PTB#BB#BTP",
            "GGGBBYBBGGG",
            " GG=YYYY=GG",
            "RRR=YTY=RRR",
            " RRYYYYYYYR",
            "..R=...=R..",
        ]),
        // 20: very hard: a tall wall of everything so far.
        (GameMode.ClearBubble, [
            "RRRBBBBBGGG",
            " RR~~BB~~GG",
            "YY*YYBYY*PP",
            " YYYY11YYPP",
            "GG###BB###G",
            " GGBBBBBBGG",
            "PPP=RRR=PPP",
            " PP*RRRR*PP",
            "BBBYYGYYBBB",
            " BB2YGGGY2B",
            "RRRR~~~RRRR",
            " GGGG..GGGG",
            "..GG...GG..",
        ]),
    ];

    public static Layout LayoutOf(string[] rows)
    {
        var layout = new Layout();
        for (var row = 0; row < rows.Length; row++)
        {
            var cells = rows[row].Trim();
            if (cells.Length != Cell.RowWidth(row, Layout.Columns))
                throw new FormatException($"Row {row} of a hand-made level has {cells.Length} cells.");
            for (var column = 0; column < cells.Length; column++)
                Place(layout, new Cell(row, column), cells[column]);
        }
        return layout;
    }

    private static void Place(Layout layout, Cell cell, char letter)
    {
        const string Colors = "-RBYGP", Pairs = "-12345";
        BubbleColor[] firsts = [default, BubbleColor.Red, BubbleColor.Yellow, BubbleColor.Blue, BubbleColor.Green, BubbleColor.Purple];
        BubbleColor[] seconds = [default, BubbleColor.Blue, BubbleColor.Green, BubbleColor.Purple, BubbleColor.Red, BubbleColor.Yellow];
        if (Colors.IndexOf(letter) is var color and > 0)
            layout.Color(cell, (BubbleColor)color);
        else if (Pairs.IndexOf(letter) is var pair and > 0)
            layout.Put(cell, BubbleType.DuoColor, firsts[pair], seconds[pair]);
        else if (letter != '.')
        {
            layout.Put(cell, letter switch
            {
                'T' => BubbleType.Target,
                '*' => BubbleType.Bomb,
                '#' => BubbleType.Rock,
                '=' => BubbleType.Glass,
                '~' => BubbleType.Fog,
                _ => throw new FormatException($"'{letter}' is not a cell."),
            });
        }
    }
}
