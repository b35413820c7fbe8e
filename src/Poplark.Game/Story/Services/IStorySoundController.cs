namespace Story;

/// <summary>What the story asks of the game's sound service.</summary>
public interface IStorySoundController
{
    bool Sound { get; }

    void OnPlayHammer();

    void SetBackGroundSound(bool display);

    void SetConversationStorySound(bool display);
}
