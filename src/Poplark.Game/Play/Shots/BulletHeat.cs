/*
 * Sets up a PiercingBullet through overrides alone: one leg of flight where BulletBouncy has two,
 * plus its own sound, aura and bursts.
 */
using Poplark.Board;

namespace Poplark.Play;

/// <summary>Burns a straight line to the first wall.</summary>
public sealed class BulletHeat : PiercingBullet
{
    protected override int Legs => 1;

    protected override string ShootAudioEffect => "sfx/shot_heat";

    protected override Func<Node> StruckBurst => BoardEffects.Embers;

    protected override Node BuildAura() => BoardEffects.Aura("flame", Color.White);

    protected override void ShowOwnBurst() => Burst(BoardEffects.Blast);
}
