/*
 * Sends two blades out sideways and destroys its whole row once the fuse has burnt.
 */
namespace Poplark.Board;

/// <summary>Clears its row, and takes with it the shot that set it off.</summary>
public sealed class BubbleSlash : ExplodingBubble, IChainReact
{
    /// <summary>In world units.</summary>
    private const float BladeReach = 2;
    private const float BladeTime = 0.75f;

    protected override void OnStruck(BaseBubble shot)
    {
        // Keeps BubbleNormalColor.TurnToHanging from hanging the shot while the fuse burns;
        // ChainReact destroys the shot afterwards.
        shot.HitSpecial = true;
        IsHanging = false;
        OnExplodeEffect();
        SoundController.Play("sfx/slash");
    }

    protected override void Strike(Cell cell, Vector2 position)
    {
        Board.LaunchEffect(BoardEffects.Blade, position, new Vector2(-BladeReach, 0), BladeTime);
        Board.LaunchEffect(BoardEffects.Blade, position, new Vector2(BladeReach, 0), BladeTime);
        // The row comes from the saved cell, as the slash itself is already destroyed.
        Board.DestroyCluster(Board.Matrix.GetBubbleRow(cell.Row), explodes: true);
        SoundController.Instance.PlaySingle(GameSfxController.Instance.SfxLightning);
    }

    protected override void ShowOwnBurst() => Burst(BoardEffects.Sparks);
}
