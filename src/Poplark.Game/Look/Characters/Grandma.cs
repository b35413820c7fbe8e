/*
 * Builds a cut-out figure as a tree of named joints and sprites, and hands it to Alive together
 * with the clips that move it. Build fixes the names, and the clips reach nodes by those same
 * strings, so renaming a part or joint means changing both sides. Moving a joint carries all that
 * hangs below it: "figure" holds feet, skirt and chest, and "chest" holds torso, head and arms.
 */
using static Poplark.Look.Acting;

namespace Poplark.Look;

/// <summary>Grandma, 280 units high with her origin between her feet. She throws and points to the right.</summary>
public static class Grandma
{
    /// <summary>
    /// Rig joins this to each part's name, so "torso" is fetched as "characters/grandma#torso".
    /// </summary>
    private const string Sheet = "characters/grandma";

    /// <summary>
    /// Runs in game time unless told otherwise, while the effects and the tutorial hand default to
    /// real time.
    /// </summary>
    public static Node Create(string clip = Idle, bool realTime = false) => Alive(Build(), Clips(), clip, realTime);

    private static Rig Build()
    {
        // Order matters twice: a parent must be added before its children, since Rig looks it up
        // by name, and later siblings are drawn over earlier ones, so the bun lies behind the face
        // and the glasses over the eyes.
        var rig = new Rig(Sheet, origin: "shadow", name: "Grandma")
            .Parts("", "shadow")
            .Joint("figure", "", at: "shadow").Parts("figure", "foot_l", "foot_r", "skirt")
            .Joint("chest", "figure", at: "torso").Parts("chest", "torso")
            .Joint("head", "chest", at: "face").Parts("head", "bun", "face")
            .Choice("eyes", "head", "eyes_open", "eyes_happy", "eyes_shut")
            .Parts("head", "brow_l", "brow_r", "glasses")
            .Choice("mouth", "head", "mouth_smile", "mouth_open", "mouth_round", "mouth_sad", "mouth_tense")
            .Hidden("head", "tear", "sweat");
        // The forearm is added before the sleeve, so the sleeve covers its upper end.
        foreach (string side in (string[])["l", "r"])
            rig.Joint($"arm_{side}", "chest", at: $"sleeve_{side}").Parts($"arm_{side}", $"forearm_{side}", $"sleeve_{side}");
        // Sprites can be parents too, so the hands follow the forearms. The right hand is a
        // choice, showing "hand_r" until a clip picks "finger_r".
        return rig.Parts("forearm_l", "hand_l").Choice("grip", "forearm_r", "hand_r", "finger_r");
    }

    /// <summary>
    /// The jump is listed under two names with the same motion. Idle has to stay in the list,
    /// because Shoot and Jump lead into it.
    /// </summary>
    private static Clip[] Clips() =>
    [
        Breathing(Idle, 3.2f).Both("arm", Swing(3.2f, 4, 8)).Both("forearm", Swing(3.2f, -58, -64)),
        Shoot(), Cheer(), Sad(), Worried(), Wave(), Talk(), Point(), Walk(), Shiver(), Jump("jump"), Jump("nhay"),
        Entrance().Both("arm", (0, 0), (0.35f, 80), (0.6f, 30)).Both("forearm", (0, 30)),
        Exit().Rotate("arm_r", (0, 80)).Rotate("forearm_r", (0, 60)),
    ];

    /// <summary>
    /// The bun starts and ends at 0 so that the loop closes without a jerk; at 3.2 seconds it
    /// reaches -3 at 0.8 and 3 at 2.4. Clips built on this add tracks only for movements it leaves
    /// alone, such as the head's Y beside its rotation here.
    /// </summary>
    private static Clip Breathing(string name, float seconds) => new Clip(name, seconds).Looping()
        .Y("chest", Swing(seconds, 0, 2.2f))
        .Squash("skirt", Swing(seconds, 1, 1.015f))
        .Rotate("head", Swing(seconds, -2, 2))
        .Rotate("bun", (0, 0), (seconds / 4, -3), (seconds * 3 / 4, 3), (seconds, 0));

    /// <summary>
    /// Single keys hold the left arm still, leaving the right one to the calling clip.
    /// </summary>
    private static Clip HandOnApron(this Clip clip) => clip.Rotate("arm_l", (0, -6)).Rotate("forearm_l", (0, 60));

    /// <summary>
    /// The forearm peaks at 0.2, just after the arm at 0.16, which gives the throw its whip.
    /// </summary>
    private static Clip Shoot() => new Clip("shoot", 0.55f).Then(Idle).Face("open", "open").HandOnApron()
        .Rotate("arm_r", (0, 20), (0.16f, 112, Ease.OutBack), (0.32f, 106), (0.55f, 30))
        .Rotate("forearm_r", (0, -30), (0.2f, 28), (0.55f, -20))
        .Rotate("chest", (0, -3), (0.16f, 6), (0.55f, 0))
        .Rotate("head", (0, 0), (0.2f, 7), (0.55f, 0))
        .Rotate("bun", (0.05f, 0), (0.18f, -9), (0.36f, 7), (0.55f, 0))
        .Squash("figure", (0, 0.96f), (0.16f, 1.04f), (0.4f, 1));

    private static Clip Cheer() => new Clip("cheer", 0.9f).Looping().Face("happy", "open").Hop(0.18f, 0.66f, 26)
        .Both("arm", (0, 72), (0.36f, 108), (0.9f, 72))
        .Both("forearm", (0, 62), (0.36f, 26), (0.9f, 62))
        .Both("foot", (0.2f, 0), (0.42f, -18), (0.64f, 0))
        .Rotate("head", Swing(0.9f, -3, 4))
        .ScaleY("bun", (0.2f, 1), (0.32f, 0.9f), (0.58f, 1.1f), (0.76f, 0.9f), (0.9f, 1));

    /// <summary>
    /// The head's keys trail the chest's by about 0.1 seconds, and its drop adds to the chest's
    /// because it hangs from it.
    /// </summary>
    private static Clip Sad() => new Clip("sad", 2.6f).Looping().Face("shut", "sad").Frown().Drip("tear")
        .Y("chest", (0, -3), (0.7f, 1), (1.6f, -5), (2.6f, -3))
        .Y("head", (0, -3), (0.8f, -1), (1.7f, -6), (2.6f, -3))
        .Rotate("head", Swing(2.6f, 6, 9)).Rotate("bun", (0, 10))
        .Both("arm", (0, -8)).Both("forearm", Swing(2.6f, -34, -40));

    private static Clip Worried() => new Clip("worried", 1.6f).Looping().Face("open", "tense").Frown().Drip("sweat")
        .Both("arm", (0, -12)).Both("forearm", Swing(1.6f, -128, -138, 4))
        .Rotate("head", Swing(1.6f, -4, 4)).X("eyes", Swing(1.6f, 2, -2)).Y("chest", Swing(1.6f, 0, 1.5f, 2));

    private static Clip Wave() => Breathing("wave", 1.6f).Face("open", "open").HandOnApron()
        .Rotate("arm_r", Swing(1.6f, 84, 92, 3)).Rotate("forearm_r", Swing(1.6f, 28, 68, 3)).Rotate("chest", (0, 3));

    private static Clip Talk() => Breathing("talk", 1.7f).Chatter().HandOnApron()
        .Rotate("arm_r", Swing(1.7f, 22, 34)).Rotate("forearm_r", Swing(1.7f, 58, 80, 2))
        .Y("head", Swing(1.7f, 0, -2, 3)).Y("brow_l", Swing(1.7f, 0, 2, 2)).Y("brow_r", Swing(1.7f, 0, 2, 2));

    /// <summary>
    /// X on the joint "eyes" shifts whichever pair is showing.
    /// </summary>
    private static Clip Point() => Breathing("point", 1.8f).Face("open", "open").HandOnApron().Pick("grip", (0, "finger_r"))
        .Rotate("arm_r", Swing(1.8f, 78, 86, 2)).Rotate("forearm_r", Swing(1.8f, 34, 22, 2)).X("eyes", (0, 2.5f));

    /// <summary>
    /// The feet step half a loop apart: the left is highest at 0 and 0.8, the right at 0.4, and
    /// both are down at 0.2 and 0.6. No track carries her forward.
    /// </summary>
    private static Clip Walk() => new Clip("walk", 0.8f).Looping()
        .Y("figure", Swing(0.8f, 0, 4, 2)).Rotate("figure", Swing(0.8f, -2.5f, 2.5f))
        .Y("foot_l", (0, 7), (0.2f, 0), (0.6f, 0), (0.8f, 7)).Y("foot_r", (0.2f, 0), (0.4f, 7), (0.6f, 0))
        .Rotate("skirt", Swing(0.8f, 3, -3)).Rotate("head", Swing(0.8f, 2, -2)).Rotate("bun", Swing(0.8f, 5, -5))
        .Rotate("arm_l", Swing(0.8f, -26, -4)).Rotate("arm_r", Swing(0.8f, 4, 26));

    /// <summary>
    /// The shaking is on the chest, so skirt and feet stay put.
    /// </summary>
    private static Clip Shiver() => new Clip("shiver", 0.6f).Looping().Face("shut", "tense").Frown()
        .X("chest", Swing(0.6f, -1.5f, 1.5f, 5)).Rotate("bun", Swing(0.6f, 3, -3, 5)).Y("head", (0, -5))
        .Both("arm", (0, -20)).Both("forearm", Swing(0.6f, -84, -94, 3)).Squash("figure", (0, 0.98f));

    private static Clip Jump(string name) => new Clip(name, 1).Then(Idle).Face("happy", "open").Hop(0.22f, 0.76f, 56)
        .Both("arm", (0.15f, 0), (0.45f, 104), (1, 10)).Both("forearm", (0.15f, 0), (0.45f, 30), (1, -30))
        .Both("foot", (0.22f, 0), (0.5f, -22), (0.74f, 0));
}
