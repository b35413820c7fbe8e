/*
 * Builds the clips that show an item's states and also drive its repair. Clips uses Look for the
 * poses and Mend for the change from broken to mended, and attaches Repair's methods at fixed
 * times, so a clip's timing decides when the next step runs. If one of those calls is lost, the
 * repair stops there with taps still locked.
 */
namespace Story;

public static partial class StoryScene
{
    private const float Pop = 0.35f, Unlock = 1.1f, Thanked = 2.2f, Settle = 0.7f, Won = 1.3f;

    /// <summary>
    /// The item's looks. Each clip sets every part it touches, since a part that a clip leaves alone goes back to how it
    /// was built.
    /// </summary>
    private static Animator Clips(Repair repair, string kind, Node old, Node neu, Node button, Node item)
    {
        // The fire and people kinds call OnCompleteUnlock themselves from OnCompleteAnimUnlock; a
        // second call would track the win twice. A new kind must be listed here or do the same, or
        // its thanks never come.
        bool plainUnlock = kind is "plain" or "final";
        // At 0.35 s the mended look, switched on at 0.3 s, is already in view.
        var unlock = Mend(Repair.UnlockNew, Unlock, old, neu, button, item).Call(0.35f, repair.OnUnlockNewObject);
        if (plainUnlock)
            unlock.Call(Unlock, repair.OnCompleteUnlock);
        float settle = kind == "people" ? Thanked : Settle;
        var complete = Look(Repair.CompleteUnlock, settle, old: false, neu: true, button: false, old, neu, button).Call(0.1f, repair.OnDisplayUI);
        if (repair is RepairPeople people)
            complete.Call(0.2f, people.DisplayThanks);
        complete.Call(settle, repair.OnCompleteStory);
        var anim = new Animator();
        // FinalRepair is the only clip that scales the whole item, and RepairFinal plays it on
        // track 1, alongside UnlockNew on its own track.
        anim.With(
            Look(Repair.HomeOld, 0.01f, old: true, neu: false, button: false, old, neu, button),
            Look(Repair.HomeNew, 0.01f, old: false, neu: true, button: false, old, neu, button),
            Look(Repair.DisplayNewState, 0.01f, old: false, neu: true, button: false, old, neu, button),
            Look(Repair.DisplayOld, Pop, old: true, neu: false, button: true, old, neu, button)
                .Scale(button, (0, 0), (Pop, 1, Ease.OutBack)).Call(Pop, repair.OnCompleteDisplayOld),
            Look(Repair.HiddenOld, 0.25f, old: true, neu: false, button: true, old, neu, button)
                .Scale(button, (0, 1), (0.25f, 0, Ease.InBack)).Active(button, (0, true), (0.25f, false)),
            unlock,
            complete,
            new Clip(Repair.FinalRepair, 1.2f).Scale(item, (0, 1), (0.4f, 1.05f, Ease.OutQuad), (1.2f, 1, Ease.InOutSine)),
            Mend(Repair.Display, Won, old, neu, button, item).Call(Won, repair.OnCompleteStory),
            Mend(Repair.Display1, Won, old, neu, button, item).Call(Won, repair.OnCompleteStory));
        anim.Default = Repair.HomeOld;
        return anim;
    }

    /// <summary>
    /// The alpha and scale keys bring back the full look after Mend, which leaves the old node at
    /// alpha 0.
    /// </summary>
    private static Clip Look(string name, float length, bool old, bool neu, bool button, Node oldNode, Node newNode, Node buttonNode) =>
        new Clip(name, length)
            .Active(oldNode, (0, old)).Active(newNode, (0, neu)).Active(buttonNode, (0, button))
            .Alpha(oldNode, (0, 1)).Scale(newNode, (0, 1));

    /// <summary>The broken look crumbles away and the mended one springs up in its place.</summary>
    private static Clip Mend(string name, float length, Node old, Node neu, Node button, Node item) =>
        new Clip(name, length)
            .Active(button, (0, false))
            .Active(old, (0, true), (0.45f, false))
            .Alpha(old, (0, 1), (0.45f, 0, Ease.InQuad))
            .Active(neu, (0, false), (0.3f, true))
            .Scale(neu, (0.3f, 0.6f), (0.75f, 1.08f, Ease.OutBack), (length, 1))
            .Rotate(item, (0, 0), (0.08f, -2), (0.16f, 2), (0.24f, -1), (0.3f, 0));
}
