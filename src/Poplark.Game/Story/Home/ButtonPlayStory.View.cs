/*
 * Builds the map button and hands its changing parts to the ButtonPlayStory behind it, whose
 * OnSetUp later fills in the progress and the badge. A press on the button calls that object's
 * OnClick.
 */
namespace Story;

public sealed partial class ButtonPlayStory
{
    /// <summary>The button for the map's edge: the story's picture, its progress, and a badge of repairs within reach.</summary>
    public static Node Create()
    {
        var button = new ButtonPlayStory();
        var bar = Bars.Masked(150, 34, Tone.Gold).Named("Progress");
        var badge = Badges.Count().Named("Notify").At(-4, 20);
        // Help and NewStory share the foot of the picture. OnSetUp shows one and hides the other,
        // and OnClick enters the story only while Help is active.
        var face = Picture.Space(170, 190).Containing(
            Effects.Glow(220, Tone.Gold.Main(), realTime: false).At(0, 30).Named("Glow"),
            Picture.Of("features/story", 140).Named("Icon").At(0, 30),
            button.helpObject = new Node("Help").Pinned(Anchor.Bottom, 0, 24).Containing(bar),
            button.newStoryObject = Badges.Sticker("new_story", Tone.Berry, 180).Named("NewStory").Pinned(Anchor.Bottom, 0, 26).Hidden(),
            badge.Pinned(Anchor.TopRight, -12, -14));
        var node = Buttons.Of(face, button.OnClick).Named("StoryButton");
        button.progressBar = bar.FindBelow<MaskProgress>()!;
        button.txtDoneRepair = bar.FindBelow<Label>()!;
        button.notify = badge;
        button.txtAmountCanRepair = badge.FindBelow<Label>()!;
        button.newStoryText = button.newStoryObject.FindBelow<Label>()!;
        badge.Active = false;
        return node.With(button);
    }
}
