/*
 * Builds the cat's rig from named parts of one sheet, makes its clips, and hands both to
 * Acting.Alive, which starts the chosen clip and blinks on a second track. The clips reach joints
 * and parts by name, so a name changed in Build must change in the clips here and in Acting's
 * helpers as well. Poses shared by several clips come from Breathing and Jump.
 */
using static Poplark.Look.Acting;

namespace Poplark.Look;

/// <summary>The ginger cat, 160 units high with its origin on the ground. It bats and points to the left.</summary>
public static class Cat
{
    private const string Sheet = "characters/cat";

    public static Node Create(string clip = Idle, bool realTime = false) => Alive(Build(), Clips(), clip, realTime);

    /// <summary>
    /// The shadow stays outside "figure", so a hop lifts the cat and leaves its shadow on the
    /// ground. Moving the neck carries collar, bell and head along, but not the paws, which hang
    /// from the figure. The tear is hidden until Sad's Drip turns it on.
    /// </summary>
    private static Rig Build() => new Rig(Sheet, origin: "shadow", name: "Cat")
        .Parts("", "shadow")
        .Joint("figure", "", at: "shadow").Parts("figure", "tail", "haunch_l", "haunch_r", "body")
        .Joint("neck", "figure", at: "collar").Parts("neck", "collar", "bell")
        .Joint("head", "neck", at: "face").Parts("head", "ear_l", "ear_r", "face", "brow_l", "brow_r")
        .Choice("eyes", "head", "eyes_open", "eyes_happy", "eyes_shut")
        .Choice("mouth", "head", "mouth_smile", "mouth_open", "mouth_round", "mouth_sad")
        .Hidden("head", "tear")
        .Parts("figure", "paw_l", "paw_r");

    /// <summary>
    /// The string given to each clip is the name by which it is played. In "nhay" the added swing
    /// puts keys 0.1 seconds apart, 0, 3, 0 and so on up to 0.6, so the wobble is over before
    /// take-off at 0.7.
    /// </summary>
    private static Clip[] Clips() =>
    [
        Breathing(Idle, 3.6f).Rotate("ear_r", (2.4f, 0), (2.48f, -16), (2.58f, 0), (2.66f, -12), (2.8f, 0)),
        Breathing("talk", 1.7f).Chatter().Y("head", Swing(1.7f, 0, 2, 3)),
        Breathing("wave", 1.8f).Face("open", "open").Rotate("paw_l", Swing(1.8f, -112, -142, 3)).X("paw_l", (0, -8)),
        Breathing("point", 1.8f).Face("open", "open").Rotate("paw_l", Swing(1.8f, -82, -94, 2)).X("eyes", (0, -2.5f)),
        Shoot(), Get(), Cheer(), Sad(), Worried(), Walk(), Climb(), Shiver(), Sleep(),
        Jump("jump", takeOff: 0.2f, landing: 0.72f, height: 60),
        // The great leap, long enough in the air to be carried to another ledge.
        Jump("nhay", takeOff: 0.7f, landing: 1.7f, height: 90).Rotate("figure", Swing(0.6f, 0, 3, 3)),
        Entrance().Both("paw", (0, 0), (0.35f, 90), (0.6f, 10)),
        Exit(),
    ];

    /// <summary>
    /// A base for calmer loops, to which callers add face and paws. Swing ends on the value it
    /// began with, so the loop closes without a jump at any length. The neck's height is keyed
    /// here, which is why "talk" bobs the head instead.
    /// </summary>
    private static Clip Breathing(string name, float seconds) => new Clip(name, seconds).Looping()
        .Squash("body", Swing(seconds, 1, 1.025f)).Y("neck", Swing(seconds, 0, 2))
        .Rotate("head", Swing(seconds, 3, -3)).Rotate("tail", Swing(seconds, 2, -12, 2)).Rotate("bell", Swing(seconds, -7, 7));

    private static Clip Shoot() => new Clip("shoot", 0.55f).Then(Idle).Face("open", "open")
        .Rotate("paw_l", (0, 10), (0.16f, -126, Ease.OutBack), (0.3f, -118), (0.55f, 0))
        .Rotate("head", (0, 3), (0.18f, -9), (0.55f, 0)).Rotate("tail", (0, 0), (0.2f, -20), (0.55f, 0))
        .Squash("figure", (0, 0.94f), (0.16f, 1.06f), (0.4f, 1));

    /// <summary>
    /// Unlike Shoot and Jump, it names no clip to follow; its last keys bring paws and figure back
    /// to rest.
    /// </summary>
    private static Clip Get() => new Clip("get", 0.45f).Face("happy", "open")
        .Both("paw", (0, 0), (0.15f, 60, Ease.OutBack), (0.45f, 0)).Squash("figure", (0, 1), (0.12f, 1.08f), (0.45f, 1));

    private static Clip Cheer() => new Clip("cheer", 0.8f).Looping().Face("happy", "open").Hop(0.16f, 0.6f, 28)
        .Both("paw", (0, 84), (0.34f, 130), (0.8f, 84)).Both("ear", (0, 0), (0.3f, -12), (0.6f, 6), (0.8f, 0))
        .Rotate("tail", Swing(0.8f, 0, -24)).Rotate("head", Swing(0.8f, -4, 4)).Rotate("bell", Swing(0.8f, -18, 18, 2));

    /// <summary>
    /// Over 2.4 seconds the tear is fully visible by 0.36, starts to fall at 0.48 and fades from
    /// 1.92. It is transparent at both ends, which hides its return to the top.
    /// </summary>
    private static Clip Sad() => new Clip("sad", 2.4f).Looping().Face("open", "sad").Frown().Drip("tear")
        .Both("ear", Swing(2.4f, -30, -37)).Y("neck", Swing(2.4f, -3, -6)).Rotate("head", Swing(2.4f, -5, -8))
        .Rotate("tail", Swing(2.4f, -34, -38));

    private static Clip Worried() => new Clip("worried", 1.4f).Looping().Face("open", "round").Frown()
        .Both("ear", (0, -18)).Both("paw", Swing(1.4f, -22, -30, 4)).X("eyes", Swing(1.4f, -2.5f, 2.5f))
        .Rotate("head", Swing(1.4f, 4, -4)).Rotate("tail", Swing(1.4f, 0, -8, 5));

    /// <summary>
    /// The figure rises twice a cycle, once for each step. The left paw is up together with the
    /// right haunch, and half a cycle later the other two are.
    /// </summary>
    private static Clip Walk() => new Clip("walk", 0.6f).Looping()
        .Y("figure", Swing(0.6f, 0, 6, 2)).Rotate("figure", Swing(0.6f, -4, 4))
        .Y("paw_l", Swing(0.6f, 7, 0)).Y("paw_r", Swing(0.6f, 0, 7))
        .Y("haunch_l", Swing(0.6f, 0, 4)).Y("haunch_r", Swing(0.6f, 4, 0))
        .Rotate("head", Swing(0.6f, 4, -4)).Rotate("tail", Swing(0.6f, 0, -14)).Rotate("bell", Swing(0.6f, 16, -16));

    /// <summary>
    /// The paws are keyed one by one because Both would move them in step: here the left starts at
    /// full reach, -138, while the right starts at 92.
    /// </summary>
    private static Clip Climb() => new Clip("climb", 0.6f).Looping().Active("shadow", (0, false)).Y("eyes", (0, 2.5f))
        .Rotate("paw_l", Swing(0.6f, -138, -92)).Rotate("paw_r", Swing(0.6f, 92, 138))
        .Y("haunch_l", Swing(0.6f, -4, 9)).Y("haunch_r", Swing(0.6f, 9, -4))
        .Rotate("figure", Swing(0.6f, -4, 4)).Squash("figure", (0, 1.05f)).Rotate("tail", Swing(0.6f, -50, -76));

    private static Clip Shiver() => new Clip("shiver", 0.6f).Looping().Face("shut", "sad").Frown()
        .X("figure", Swing(0.6f, -1.3f, 1.3f, 5)).Y("neck", (0, -6)).Both("ear", Swing(0.6f, -22, -28, 5))
        .Both("paw", (0, -10)).Rotate("tail", (0, 12));

    private static Clip Sleep() => new Clip("sleep", 3.6f).Looping().Face("shut", "smile")
        .Squash("figure", Swing(3.6f, 0.93f, 0.97f)).Y("neck", (0, -8)).Rotate("head", Swing(3.6f, 12, 9))
        .Both("ear", (0, -12)).Rotate("tail", (0, -32));

    /// <summary>
    /// With take-off at 0.2 and landing at 0.72, the top falls at 0.46 and the clip lasts 1.02
    /// seconds. The 0.3 after landing leaves room for the paws, ears and tail to settle. A flight
    /// must last over 0.12 seconds, or Hop's stretch key at take-off plus 0.06 would no longer come
    /// before the top.
    /// </summary>
    private static Clip Jump(string name, float takeOff, float landing, float height)
    {
        float top = (takeOff + landing) / 2;
        return new Clip(name, landing + 0.3f).Then(Idle).Hop(takeOff, landing, height)
            .Pick("eyes", (0, "eyes_open"), (takeOff, "eyes_happy")).Pick("mouth", (0, "mouth_smile"), (takeOff, "mouth_open"))
            .Both("paw", (takeOff, 0), (top, 126, Ease.OutQuad), (landing, 10), (landing + 0.2f, 0))
            .Both("haunch", (takeOff, 0), (top, -24), (landing, 0))
            .Both("ear", (0, 0), (takeOff + 0.1f, -20), (landing, 8), (landing + 0.3f, 0))
            .Rotate("tail", (takeOff, 0), (top, -46), (landing, 8), (landing + 0.3f, 0));
    }
}
