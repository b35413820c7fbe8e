using Poplark.Play;

namespace Poplark.Board;

public sealed partial class BubbleController
{
    private const float EffectSeconds = 1;
    private const float EffectFadeTime = 0.2f;

    /// <summary>In world units: how far a flying effect swings out on its way.</summary>
    private const float EffectSwing = 0.5f;

    private Node cameraGame = null!;
    private Node borderTop = null!;
    private Node hightLight = null!;
    private SpriteRenderer markerFill = null!;

    /// <summary>The board container: hanging bubbles, the ceiling and the aim marker are its children.</summary>
    public Node spawnField { get; private set; } = null!;

    /// <summary>Holds flying shots and effects, in front of the board and the cannon.</summary>
    public Node Foreground { get; private set; } = null!;

    public static Node Build(Camera camera, int foregroundOrder)
    {
        var board = new BubbleController { cameraGame = camera.Node };
        board.borderTop = LevelLayout.Ceiling("BorderTop").Hidden().Containing(SpriteRenderer.Of("board/ceiling").At(0, 60));
        board.hightLight = new Node("AimMarker").Hidden().Containing(
            SpriteRenderer.Of("board/marker_fill").As(out board.markerFill),
            SpriteRenderer.Of("board/marker").Do(ring => ring.Add(new Animator { Default = "Idle" })
                .With(new Clip("Idle", 6).Looping().Rotate("", (0, 0), (6, -360, Ease.Linear)))));
        board.spawnField = new Node("SpawnField").Containing(board.borderTop, board.hightLight.Sorted(foregroundOrder));
        board.Foreground = new Node("Foreground").Sorted(foregroundOrder);
        return new Node("Board").With(board).Containing(board.spawnField, board.Foreground);
    }

    /// <summary>Shows a pooled effect at a world position for a while.</summary>
    public Node ShowEffect(Func<Node> effect, Vector2 position, Color? tint = null, float seconds = EffectSeconds)
    {
        // Each stay is a kind of its own in the pool, since an effect recycles itself after the delay it was made with.
        // Named after its template, so that the tree tells what burst where.
        var node = Pool.Spawn((effect, seconds), () => effect().Named(effect.Method.Name).With(new AutoRecycle { delay = seconds }),
            Foreground, position);
        node.Alpha = 1;
        foreach (var graphic in node.FindAllBelow<Graphic>())
            graphic.Color = tint ?? Color.White;
        return node;
    }

    /// <summary>Shoots an effect off in a straight line, easing out; it fades at the end of its stay.</summary>
    /// <param name="stay">Seconds until it goes back to the pool; as long as the flight when not given.</param>
    public void LaunchEffect(Func<Node> effect, Vector2 from, Vector2 travel, float seconds, float? stay = null)
    {
        float shown = stay ?? seconds;
        var node = ShowEffect(effect, from, seconds: shown);
        node.TweenMove(from + travel, seconds).Ease(Ease.OutQuad);
        node.TweenFade(0, EffectFadeTime).Delay(shown - EffectFadeTime);
    }

    /// <summary>Flies an effect to a point along a random curve, facing the way it goes.</summary>
    public void SendEffect(Func<Node> effect, Vector2 from, Vector2 to, float seconds, Color tint)
    {
        var handle = new Vector2(Chance.Decor.Range(0, EffectSwing), -Chance.Decor.Range(0, EffectSwing));
        ShowEffect(effect, from, tint, seconds)
            .TweenAlong(Spline.Bezier(from, from - handle, to + handle, to), seconds, face: true).Ease(Ease.InOutStrong);
    }
}
