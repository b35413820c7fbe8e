/*
 * Redraws the star label when enabled and again on each OnDataChange message, for which it is
 * subscribed only while enabled.
 */
namespace Story;

/// <summary>The stars on the story screen.</summary>
public sealed class HammerStoryUI : StoryBehaviour, IMessageHandle
{
    private IStoryCollectible? hammer;

    public Label txtHammer { get; init; } = null!;

    private IStoryCollectible Hammer => hammer ??= GetStar();

    public void Handle(Message message) => OnSetUp();

    /// <summary>
    /// Stars from a win and from thanks that are still held apart are left out of the count: 12
    /// owned with 3 and 2 held shows 7.
    /// </summary>
    public void OnSetUp() => DisplayAmountHammer(Hammer.Amount - storyDataManager.StarForWinTemplate - storyDataManager.StarForThanks);

    public void DisplayAmountHammer(int resourceStory) => txtHammer.Text = $"{resourceStory}";

    public void OnRegister() => MessageManager.Instance.AddSubcriber(QovMessageType.OnDataChange, this);

    public void OnUnRegister() => MessageManager.Instance.RemoveSubcriber(QovMessageType.OnDataChange, this);

    protected override void OnEnable()
    {
        OnRegister();
        OnSetUp();
    }

    protected override void OnDisable() => OnUnRegister();
}
