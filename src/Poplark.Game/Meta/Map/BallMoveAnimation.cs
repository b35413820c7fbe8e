namespace Poplark.Meta;

/// <summary>A row of bubbles drifting across the map's sky. One past the end comes round again with a new colour.</summary>
public sealed class BallMoveAnimation : Component
{
    public const float NormalSpeed = 50, FastSpeed = 100;
    private const float PosStart = -317, PosEnd = 883, BubbleSize = 58, Spacing = 200, BobSeconds = 2.2f;
    private static readonly string[] Colours = ["red", "blue", "yellow", "green", "purple"];

    private Node[] lsObj = [];
    private string[] lsImg = [];
    private string chooseImg = "";

    /// <summary>Canvas units a second.</summary>
    public float speed { get; set; } = NormalSpeed;

    public static Node Create()
    {
        var strip = new BallMoveAnimation { chooseImg = Art(6), lsImg = [.. Enumerable.Range(0, 6).Select(Art)] };
        strip.lsObj = [.. Enumerable.Range(0, 6).Select(i => Picture.Of(Art(i), BubbleSize).Named("Ball")
            .Pinned(Anchor.TopLeft, PosStart + (i * Spacing), -(BubbleSize / 2) - (i % 2 * 24)).Faded(0.85f).Bobbing(6, BobSeconds).StartingAtRandom(BobSeconds))];
        return new Node("BallStrip").Spanning(Anchor.Top, 90).With(strip).Containing(strip.lsObj);
    }

    protected override void FixedUpdate()
    {
        float step = speed * Clock.DeltaTime;
        foreach (var (i, ball) in lsObj.Index())
        {
            var at = ball.AnchoredPosition;
            if (at.X + step <= PosEnd)
            {
                ball.AnchoredPosition = at with { X = at.X + step };
                continue;
            }
            // The ball leaves with its colour and comes back with the spare one.
            (lsImg[i], chooseImg) = (chooseImg, lsImg[i]);
            ball.Get<Image>().Show(lsImg[i]);
            ball.AnchoredPosition = at with { X = PosStart };
        }
    }

    private static string Art(int i) => "bubbles/normal_" + Colours[i % Colours.Length];
}
