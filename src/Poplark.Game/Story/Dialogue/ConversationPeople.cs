/*
 * Shows one dialogue line at a time in a speech box. OnOpen stores the line and either plays the
 * entrance animation or starts the text at once. OnDisplayContent then reveals the letters in a
 * coroutine timed to the voice clip, or shows the whole line. Both ways end with doneDisplay set.
 * Leaving runs through OnOutDisplay, then OnCompleteOut, which hides the node and so clears the
 * line.
 */
using System.Text;

namespace Story;

/// <summary>One speech box of a dialogue: a portrait, a name and a line that is written out letter by letter.</summary>
public sealed class ConversationPeople : StoryBehaviour
{
    public const string In = "In", Out = "Out";

    private char[] chContents = [];
    private StringBuilder stringBuilder = new();
    private Routine? cDisplay;

    public LocalConversation localConversation { get; init; }
    public Image iconPeople { get; init; } = null!;
    public Label txtName { get; init; } = null!;
    public Label txtContent { get; init; } = null!;
    public AudioSource audioSource { get; init; } = null!;
    public Animator anim { get; init; } = null!;

    public int idPeople { get; set; }
    public Conversation currentConversation { get; private set; }

    /// <summary>The whole line is on screen.</summary>
    public bool doneDisplay { get; private set; }
    public bool newDisplay { get; private set; }

    public void OnOpen(Conversation conversation, bool newDisplay)
    {
        currentConversation = conversation;
        this.newDisplay = newDisplay;
        doneDisplay = false;
        Node.Active = true;
        iconPeople.Sprite = conversation.sprPeople is { } art && Art.Has(art) ? Art.Get(art) : null;
        txtName.Text = conversation.Name ?? "";
        txtContent.Text = "";
        chContents = (conversation.strContent ?? "").ToCharArray();
        stringBuilder = new StringBuilder(chContents.Length);
        // With an entrance, the text stays empty until OnDisplayContent is called.
        if (newDisplay)
            anim.Play(In);
        else
            OnDisplayContent();
    }

    public void OnDisplayContent()
    {
        if (!currentConversation.useAnimShowText)
        {
            OnDisplayFullContent();
            return;
        }
        StartOneCoroutine(ref cDisplay, Reveal());
    }

    public void OnDisplayFullContent()
    {
        // Stopped first, or the coroutine would go on to overwrite the full line with a partial
        // one.
        StopOneCoroutine(ref cDisplay);
        txtContent.Text = currentConversation.strContent ?? "";
        audioSource.Stop();
        doneDisplay = true;
    }

    public void OnOutDisplay() => anim.Play(Out);

    public void OnCompleteOut() => Node.Active = false;

    protected override void OnDisable()
    {
        currentConversation = default;
        iconPeople.Sprite = null;
        txtName.Text = txtContent.Text = "";
    }

    private IEnumerator<Wait> Reveal()
    {
        var clip = currentConversation.clipSound;
        // A missing or zero-length clip gives the line one second in all.
        float total = clip is { Length: > 0 } ? clip.Length : 1;
        audioSource.Pitch = currentConversation.pitch > 0 ? currentConversation.pitch : 1;
        // Letters share the clip's length, shortened by the pitch: 30 letters over 3 s take 0.1 s
        // each, or 0.05 s at pitch 2. Max avoids dividing by zero on an empty line.
        var each = Wait.Seconds(total / Math.Max(1, chContents.Length) / audioSource.Pitch);
        if (clip is not null)
        {
            audioSource.Clip = clip;
            audioSource.Play();
        }
        foreach (char letter in chContents)
        {
            stringBuilder.Append(letter);
            txtContent.Text = stringBuilder.ToString();
            yield return each;
        }
        // Cuts off any sound left over once the last letter has had its wait.
        audioSource.Stop();
        doneDisplay = true;
    }
}
