using Poplark.Board;

namespace Poplark.Play;

/// <summary>Bounces off one wall and pops everything on its way to the second.</summary>
public sealed class BulletBouncy : PiercingBullet
{
    protected override int Legs => 2;

    protected override string ShootAudioEffect => "sfx/shot_bouncy";

    protected override float Spin => 300;

    protected override Node BuildAura() => BoardEffects.Aura("star", BoardEffects.Gold);

    protected override void ShowOwnBurst() => Burst(BoardEffects.Sparks);
}
