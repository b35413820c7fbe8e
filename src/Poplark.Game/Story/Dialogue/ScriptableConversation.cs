namespace Story;

public enum LocalConversation { left = 0, right = 1 }

/// <summary>One line of a dialogue, copied whole into the speech box that shows it.</summary>
public struct Conversation
{
    public int idPeople;
    public string? sprPeople;
    public string? strName;
    public bool useAnimShowText;
    public string strContent;
    public AudioClip? clipSound;

    /// <summary>The speaker's voice at growing lengths. A line is written out over its clip, so a longer line takes a longer one.</summary>
    public IReadOnlyList<AudioClip>? voices;

    public float pitch;
    public LocalConversation localConversation;

    public readonly string? Name => strName is null ? null : Loc.Has(strName) ? Loc.Get(strName) : strName;

    // A slow reader's pace, about 180 words a minute: the writing out and the pause after it leave that long to read a line.
    private const float LettersPerSecond = 15;

    /// <summary>Takes the shortest voice clip over which a slow reader can read the line, or the longest there is.</summary>
    public void FitVoice()
    {
        if (voices is not { Count: > 0 })
            return;
        float rate = pitch > 0 ? pitch : 1;
        float needed = (((strContent?.Length ?? 0) / LettersPerSecond) - StoryIntroBeginGameplay.NextLineDelay) * rate;
        clipSound = voices.FirstOrDefault(clip => clip.Length >= needed) ?? voices[^1];
    }
}

public sealed class ConversionCompleteSomeRepair
{
    /// <summary>The dialogue follows every so many repairs. 0 or less than -1 never; -1 after each.</summary>
    public int amountComplete;
    public Conversation[] conversations = [];
}

/// <summary>A story's three dialogues: at the start, every few repairs, and at the end.</summary>
public sealed class ScriptableConversation
{
    public string name = "";
    public Conversation[] conversations = [];
    public Conversation[] conversationsEndGame = [];
    public ConversionCompleteSomeRepair conversionCompleteSomeRepair = new();

    public static ScriptableConversation Of(IDScene id, StorySceneData scene, StoryCast cast) => new()
    {
        name = $"Story {(int)id}",
        conversations = Lines(scene.opening, cast),
        conversationsEndGame = Lines(scene.closing, cast),
        conversionCompleteSomeRepair = new() { amountComplete = scene.repairInterval, conversations = Lines(scene.afterRepair, cast) },
    };

    /// <summary>Whether the repair dialogue follows this many repairs. An interval of 0 means it never does.</summary>
    public bool PlaysAfter(int amountDoneRepair)
    {
        int every = conversionCompleteSomeRepair.amountComplete;
        return conversionCompleteSomeRepair.conversations.Length > 0 && every != 0 && amountDoneRepair % every == 0;
    }

    /// <summary>Puts each line into the current language, where it has a translation.</summary>
    public void SetUpData()
    {
        string story = HelperMethod.ExtractNumbers(name);
        Localise(conversations, $"conversation_{story}_");
        Localise(conversationsEndGame, $"conversation_end_game_{story}_");
        Localise(conversionCompleteSomeRepair.conversations, $"conversation_repair_{story}_");
    }

    private static void Localise(Conversation[] lines, string prefix)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            if (Loc.Has($"{prefix}{i + 1}"))
                lines[i].strContent = Loc.Get($"{prefix}{i + 1}");
            lines[i].FitVoice();
        }
    }

    private static Conversation[] Lines(LineData[] lines, StoryCast cast) => [.. lines.Select(line =>
    {
        var speaker = cast.Find(line.speaker);
        var conversation = new Conversation
        {
            idPeople = speaker.id,
            sprPeople = $"{speaker.portrait}#{line.mood}",
            strName = speaker.nameKey,
            useAnimShowText = true,
            strContent = line.textKey,
            voices = AudioClip.Variants(speaker.voice),
            pitch = speaker.pitch,
            localConversation = line.side == "right" ? LocalConversation.right : LocalConversation.left,
        };
        conversation.FitVoice();
        return conversation;
    })];
}
