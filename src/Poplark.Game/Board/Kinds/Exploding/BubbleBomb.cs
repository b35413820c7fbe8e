/*
 * Destroys the neighbours of its cell when the fuse run by ExplodingBubble ends, with its own
 * blast, sound and embers.
 */
namespace Poplark.Board;

/// <summary>Blasts the cells around it.</summary>
public sealed class BubbleBomb : ExplodingBubble, IChainReact
{
    /// <summary>In cells.</summary>
    private const int Range = 1;

    private ParticleEmitter bombFuseEffect = null!;

    protected override void BuildLook() => Avatar.Node.AddChild(BoardEffects.Fuse().At(24, 26).As(out bombFuseEffect));

    /// <summary>
    /// The bomb is destroyed before this runs, so the blast is centred on the cell saved when the
    /// fuse was lit.
    /// </summary>
    protected override void Strike(Cell cell, Vector2 position) =>
        Board.DestroyCluster(Board.Matrix.GetNeighbors(cell, Range), explodes: true, explosionPrefab: BoardEffects.Embers);

    protected override void OnExplodeEffect()
    {
        base.OnExplodeEffect();
        bombFuseEffect.Stop();
        Burst(BoardEffects.Blast);
        SoundController.Play("sfx/bomb");
    }
}
