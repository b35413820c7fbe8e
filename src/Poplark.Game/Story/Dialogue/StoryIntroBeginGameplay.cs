/*
 * Runs a dialogue from opening to callback. Both OnOpen overloads reset the state and pick the
 * lines; StartDialogue then waits for the story's intro and plays Begin, whose end calls OnDisplay
 * to start Lines. Lines shows the entry at index, waits for its box, pauses and moves on, and past
 * the end it calls OnFinish. The Finish clip switches the node off, and OnDisable runs the stored
 * callback. A tap stops Lines and starts it again, so the fields must tell it where to resume.
 */
namespace Story;

/// <summary>Plays a dialogue line by line in two speech boxes. A tap hurries it; the skip button ends it.</summary>
public sealed partial class StoryIntroBeginGameplay : StoryBehaviour
{
    public const string Begin = "Begin", Finish = "Finish";

    /// <summary>Seconds between a line written out whole and the next.</summary>
    public const float NextLineDelay = 1.5f;

    private const float SkipDelay = 2;

    private readonly Wait delayNextConversation = Wait.Seconds(NextLineDelay);
    private List<Conversation> currentConversion = [];
    /// <summary>
    /// index is the line to show, beforeIndex the line last opened and idBefore its speaker, with
    /// -1 for none yet. While a line is being written index equals beforeIndex; in the pause after
    /// it, index is one ahead.
    /// </summary>
    private int index, idBefore = -1, beforeIndex = -1;
    private Action? completeFinish;
    private ConversationPeople? current;
    private Routine? cCheckIntro, cDisplayIntro, cDisplaySkip;

    public ConversationPeople[] conversationPeoples { get; private set; } = [];
    public Animator anim { get; private set; } = null!;
    public Node skipIntro { get; private set; } = null!;
    public ScriptableConversation? dataConversation { get; private set; }

    /// <summary>The opening dialogue, or the closing one once the opening has been seen.</summary>
    public void OnOpen(ScriptableConversation data, Action? completeFinish)
    {
        dataConversation = data;
        this.completeFinish = completeFinish;
        OnReset();
        Node.Active = true;
        currentConversion = [.. storyData.doneIntroBeginGameplay ? data.conversationsEndGame : data.conversations];
        StartDialogue();
    }

    /// <summary>The dialogue that follows every few repairs; without it, <paramref name="unsuccessful"/> runs at once.</summary>
    public void OnOpen(ScriptableConversation data, int amountComplete, Action? unsuccessful, Action? completeFinish)
    {
        OnReset();
        if (!data.PlaysAfter(amountComplete))
        {
            // The completeFinish passed in is not stored on this path, so a dialogue that does not
            // play answers through unsuccessful.
            unsuccessful?.Invoke();
            Node.Active = false;
            return;
        }
        this.completeFinish = completeFinish;
        currentConversion = [.. data.conversionCompleteSomeRepair.conversations];
        Node.Active = true;
        StartDialogue();
    }

    public void OnReset()
    {
        index = 0;
        idBefore = beforeIndex = -1;
        foreach (var box in conversationPeoples)
            box.Node.Active = false;
    }

    public void OnDisplay()
    {
        StartOneCoroutine(ref cDisplaySkip, ShowSkip());
        // Lines looks up a box only while this is null, so a box left from an earlier dialogue
        // must not be carried into the first line.
        current = null;
        StartOneCoroutine(ref cDisplayIntro, Lines());
    }

    public void OnFinish()
    {
        skipIntro.Active = false;
        anim.Play(Finish);
    }

    public void OnCompleteFinish() => Node.Active = false;

    public void OnSkipIntro()
    {
        StopOneCoroutine(ref cDisplayIntro);
        StepOut(-1);
        OnFinish();
    }

    /// <summary>A tap: the line in progress is shown whole, or a whole line gives way to the next at once.</summary>
    public void OnSkipCurrentConversation()
    {
        StopOneCoroutine(ref cDisplayIntro);
        if (current is { } box)
        {
            if (box.doneDisplay)
            {
                if (beforeIndex == index)
                    index++;
                StepOut(NextSpeaker());
            }
            else
                box.OnDisplayFullContent();
        }
        // After a hurried line the indexes and current are unchanged, so Lines does not open it
        // again but waits for it and gives it the usual pause.
        StartOneCoroutine(ref cDisplayIntro, Lines());
    }

    protected override void OnDisable()
    {
        // Taken out and cleared before it runs, so that a callback that opens another dialogue
        // keeps the one it stores there.
        var finished = completeFinish;
        completeFinish = null;
        OnReset();
        StopOneCoroutine(ref cCheckIntro);
        StopOneCoroutine(ref cDisplayIntro);
        finished?.Invoke();
    }

    private void StartDialogue()
    {
        skipIntro.Active = false;
        StartOneCoroutine(ref cCheckIntro, BeginAfterCutScene());
    }

    private IEnumerator<Wait> BeginAfterCutScene()
    {
        yield return Wait.Until(() => storyData.doneIntro);
        yield return Wait.Frame;
        anim.Play(Begin);
    }

    private IEnumerator<Wait> ShowSkip()
    {
        yield return Wait.Seconds(SkipDelay);
        skipIntro.Active = true;
    }

    private int NextSpeaker() => index >= 0 && index < currentConversion.Count ? currentConversion[index].idPeople : -1;

    private void StepOut(int nextSpeaker)
    {
        if (current is { Node.Active: true } box && box.idPeople != nextSpeaker)
            box.OnOutDisplay();
        // Cleared even when the box stays for the same speaker, so that Lines finds the box for
        // the next line's side and updates its idPeople.
        current = null;
    }

    private IEnumerator<Wait> Lines()
    {
        while (true)
        {
            if (index < 0 || index >= currentConversion.Count)
            {
                OnFinish();
                yield break;
            }
            var line = currentConversion[index];
            if (current is null)
            {
                current = Array.Find(conversationPeoples, box => box.localConversation == line.localConversation);
                if (current is null)
                {
                    index++;
                    yield return delayNextConversation;
                    StepOut(NextSpeaker());
                    yield return Wait.Frame;
                    continue;
                }
                current.idPeople = line.idPeople;
            }
            // A hidden box opens as a new display. One still on screen does so only when the
            // speaker changes, and is left alone if this line is already open in it.
            if (!current.Node.Active)
                current.OnOpen(line, newDisplay: true);
            else if (beforeIndex != index)
                current.OnOpen(line, newDisplay: idBefore != line.idPeople);
            beforeIndex = index;
            idBefore = current.idPeople;
            var box = current;
            yield return Wait.Until(() => box.doneDisplay);
            index++;
            yield return delayNextConversation;
            StepOut(NextSpeaker());
            yield return Wait.Frame;
        }
    }
}
