namespace Poplark.Play;

/// <summary>
/// A little board inside the purchase panel on which the special ball for sale is played over and over, so that a
/// player sees what the gems buy before paying. Lower-case letters in a layout are the bubbles that the shot takes.
/// </summary>
public sealed class BoostHowTo : Component
{
    public const float Width = 470, Height = 240;
    private const float Bubble = 46, RowPitch = 40, TopRow = 84, BallSize = 52;
    private const float Speed = 700, Lead = 0.6f, Linger = 1.1f, FadeSeconds = 0.3f;

    /// <summary>Seconds between the pops of a landing, for each bubble's width away from it.</summary>
    private const float Ripple = 0.05f;

    private static readonly Vector2 Cannon = new(0, (-Height / 2) + 34);

    private static readonly Dictionary<char, string> Colours = new()
    {
        ['r'] = "bubbles/normal_red",
        ['b'] = "bubbles/normal_blue",
        ['y'] = "bubbles/normal_yellow",
        ['g'] = "bubbles/normal_green",
        ['p'] = "bubbles/normal_purple",
    };

    private readonly Demo demo;
    private readonly List<(Node Bubble, Node? Ring, float At)> bubbles = [];
    private Node ball = null!, board = null!;

    private BoostHowTo(Demo demo) => this.demo = demo;

    /// <summary>The lesson of a special ball, or none for an item that is not shot.</summary>
    public static Node? For(CollectibleType item) => Demos.TryGetValue(item, out var demo) ? Build(item, demo) : null;

    /// <summary>Stops the play; the panel that holds it is going.</summary>
    public void Close()
    {
        StopRoutines();
        Node.TweenFade(0, FadeSeconds).RealTime();
    }

    protected override void Start() => Run(Loop());

    private static Node Build(CollectibleType item, Demo demo)
    {
        var howTo = new BoostHowTo(demo);
        howTo.board = new Node("Board");
        var path = demo.Path.Prepend(Cannon).ToArray();
        float travel = Length(path) / Speed;
        for (int row = 0; row < demo.Rows.Length; row++)
        {
            var letters = demo.Rows[row].Split(' ');
            for (int column = 0; column < letters.Length; column++)
            {
                char letter = letters[column][0];
                var at = Place(row, column, letters.Length);
                var bubble = Picture.Of(Colours[char.ToLowerInvariant(letter)], Bubble).Named($"Bubble {row}.{column}").At(at);
                howTo.board.AddChild(bubble);
                // A popping bubble leaves a ring behind, made once since the play comes round again and again.
                var ring = demo.Takes(letter, at, path) ? howTo.board.AddChild(Picture.Of("blast/ring", Bubble * 1.4f).Named("Ring").At(at)) : null;
                howTo.bubbles.Add((bubble, ring, PopTime(demo, path, travel, at)));
            }
        }
        howTo.ball = Picture.Of(ShotArt(item), BallSize).Named("Ball").At(Cannon).Containing(demo.Pierces ? Effects.Trail() : null);
        var aim = demo.Pierces ? null : Picture.Of("board/marker", 40).Named("Aim").At(demo.Path[^1]);
        return Panels.Inset(Width, Height).Named(nameof(BoostHowTo)).With(howTo).Containing(howTo.board, aim, howTo.ball);
    }

    private IEnumerator<Wait> Loop()
    {
        var path = demo.Path;
        float travel = Length([Cannon, .. path]) / Speed;
        while (true)
        {
            foreach (var (bubble, ring, _) in bubbles)
            {
                (bubble.LocalScale, bubble.Alpha) = (Vector2.One, 1);
                ring?.Alpha = 0;
            }
            (ball.AnchoredPosition, ball.LocalScale, ball.Alpha, board.Alpha) = (Cannon, Vector2.Zero, 1, 1);
            ball.TweenScale(1, FadeSeconds).Ease(Ease.OutBack).RealTime();
            yield return Wait.RealSeconds(Lead);
            ball.TweenPath(path, travel, local: true).Ease(Ease.Linear).RealTime();
            foreach (var (bubble, ring, at) in bubbles.Where(bubble => bubble.Ring is not null))
                Pop(bubble, ring!, at);
            float last = bubbles.Where(bubble => bubble.Ring is not null).Max(bubble => bubble.At);
            yield return Wait.RealSeconds(travel);
            if (!demo.Pierces)
                ball.TweenScale(0, 0.15f).RealTime();
            else
                ball.TweenFade(0, 0.15f).RealTime();
            yield return Wait.RealSeconds(Math.Max(0, last - travel) + Linger);
            board.TweenFade(0, FadeSeconds).RealTime();
            yield return Wait.RealSeconds(FadeSeconds);
        }
    }

    private static void Pop(Node bubble, Node ring, float at)
    {
        bubble.TweenScale(1.3f, 0.08f).Delay(at).RealTime();
        bubble.TweenScale(0, 0.14f).Delay(at + 0.08f).Ease(Ease.InQuad).RealTime();
        ring.LocalScale = new Vector2(0.4f);
        ring.TweenFade(1, 0.05f).Delay(at + 0.08f).RealTime();
        ring.TweenScale(1.2f, 0.3f).Delay(at + 0.08f).Ease(Ease.OutQuad).RealTime();
        ring.TweenFade(0, 0.2f).Delay(at + 0.2f).RealTime();
    }

    /// <summary>A piercing ball takes a bubble as it passes it; a landing one sets off a ripple from where it lands.</summary>
    private static float PopTime(Demo demo, Vector2[] path, float travel, Vector2 at) => demo.Pierces
        ? Gap(at, path).Walked / Speed
        : travel + (Vector2.Distance(at, path[^1]) / Bubble * Ripple);

    /// <summary>How near the way passes a point, and how far along the way that is.</summary>
    private static (float Distance, float Walked) Gap(Vector2 at, Vector2[] path)
    {
        (float Distance, float Walked) best = (float.MaxValue, 0);
        float walked = 0;
        for (int i = 1; i < path.Length; i++)
        {
            var (from, to) = (path[i - 1], path[i]);
            float length = Vector2.Distance(from, to);
            float t = Math.Clamp(Vector2.Dot(at - from, to - from) / (length * length), 0, 1);
            float gap = Vector2.Distance(at, Vector2.Lerp(from, to, t));
            if (gap < best.Distance)
                best = (gap, walked + (t * length));
            walked += length;
        }
        return best;
    }

    /// <summary>Odd rows sit half a bubble to the right, as on the real board.</summary>
    private static Vector2 Place(int row, int column, int columns) =>
        new(((column - ((columns - 1) / 2f)) * Bubble) + (row % 2 == 1 ? Bubble / 2 : 0) - (Bubble / 4), TopRow - (row * RowPitch));

    private static float Length(Vector2[] path) => path.Zip(path.Skip(1), Vector2.Distance).Sum();

    private static string ShotArt(CollectibleType item) => item switch
    {
        CollectibleType.Rainbow_Bubble => "bubbles/shot_rainbow",
        CollectibleType.Music_Bubble => "bubbles/shot_music",
        CollectibleType.Heat_Bubble => "bubbles/shot_heat",
        CollectibleType.Bouncy_Bubble => "bubbles/shot_bouncy",
        _ => "bubbles/shot_shooting_star",
    };

    /// <param name="Rows">The board, a letter per bubble; lower case pops.</param>
    /// <param name="Path">The ball's way from the cannon; its last point is where it ends.</param>
    /// <param name="Pierces">The ball flies through what it takes instead of landing.</param>
    /// <param name="Reach">When above 0, what lies so near the ball's way (or its landing) pops, whatever its letter.</param>
    private sealed record Demo(string[] Rows, Vector2[] Path, bool Pierces = false, float Reach = 0)
    {
        public bool Takes(char letter, Vector2 at, Vector2[] path) => Reach <= 0 ? char.IsLower(letter)
            : (Pierces ? Gap(at, path).Distance : Vector2.Distance(at, path[^1])) < Reach;
    }

    private static readonly Vector2 Landing = new(Bubble / 4, TopRow - (3 * RowPitch));

    private static readonly Dictionary<CollectibleType, Demo> Demos = new()
    {
        // Both groups that touch the landing go, whatever their colour.
        [CollectibleType.Rainbow_Bubble] = new(["G G Y Y P P B B R", "Y G P r r b b R R", "G Y B r r b b G B"], [Landing]),
        // Everything round the landing is shaken loose.
        [CollectibleType.Music_Bubble] = new(["G Y Y P B B R R G", "Y G P Y R G B R R", "G Y B G R Y P B B"], [Landing], Reach: 2.05f * Bubble),
        // A straight line, up to the top wall.
        [CollectibleType.Heat_Bubble] = new(["G Y Y P R B R R G", "Y G P B Y G B R R", "G Y B G G Y P B B"], [new(-Bubble / 4, TopRow + 40)],
            Pierces: true, Reach: Bubble * 0.55f),
        // Off the left wall and up through all in its way.
        [CollectibleType.Bouncy_Bubble] = new(["G Y Y R B B R R G", "Y G B P B G B R R", "G Y B G Y Y P B B"],
            [new((-Width / 2) + 30, TopRow - (2 * RowPitch)), new(40, TopRow + 40)], Pierces: true, Reach: Bubble * 0.55f),
        // Every bubble of the colour next to the aim, wherever it hangs.
        [CollectibleType.Shooting_Star_Bubble] = new(["G y P P B y R R G", "y G P B R G B y R", "G P B R y G P B y"], [Landing]),
    };
}
