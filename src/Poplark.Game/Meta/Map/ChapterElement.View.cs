/*
 * Builds a chapter's card and repaints it from the player's data. Create makes the component and
 * the whole node tree at once, keeping the parts that change in fields; those start hidden or
 * blank, and nothing is filled in until ShowState runs. The Appear routine calls ShowState
 * whenever the card is enabled or refreshed, and a second time after an unlock effect. ShowState
 * sets each changing part on every call, so it can be repeated in any order of states.
 */
using System.Globalization;

namespace Poplark.Meta;

public sealed partial class ChapterElement
{
    public const float Width = 590, Height = 196;
    /// <summary>
    /// TextLeft is the 18 margin, the 176 thumbnail and a gap of 10; a change to ThumbWidth has to
    /// be carried over by hand.
    /// </summary>
    private const float ThumbWidth = 176, ThumbHeight = 150, TextLeft = 204, BarWidth = 230;

    // The tags hold "Chapter 15" and "You are here" at full size in every language.
    private const float NumberWidth = 140, HereWidth = 172;

    /// <summary>
    /// Filled by Create through its out arguments, so the null! holds only until the tree is built.
    /// </summary>
    private Node card = null!, lockPanel = null!, locationTag = null!, claimed = null!, chest = null!, ready = null!, rewardPopUp = null!;
    private Label title = null!, levelProgress = null!, starProgress = null!, unlockLevelProgress = null!;
    private Slider progressMask = null!;
    private Image background = null!;

    public static Node Create(ChapterElementData data)
    {
        // The component comes before the tree because the click handlers and the out arguments
        // below refer to it. Its data is set here too, since the Appear routine reads it as soon
        // as the card is enabled.
        var element = new ChapterElement { chapterElementData = data };
        var face = Picture.Stretched(Panels.CardArt(null), Width, Height).Named("Card").As<Image>(out element.background).Containing(
            new Node("Thumb").Sized(ThumbWidth, ThumbHeight).Pinned(Anchor.Left, 18 + (ThumbWidth / 2), 0).With(new Mask { CornerRadius = 22 })
                .Containing(Picture.Of(data.card, ThumbHeight * 1.18f)),
            new Node("Texts").Containing(
                    Texts.Line(Phrase.Empty, TextStyles.Heading.Sized(30), 250, TextAlign.Left).As<Label>(out element.title),
                    Texts.Line(Phrase.Empty, TextStyles.Note, 250, TextAlign.Left).As<Label>(out element.levelProgress),
                    Bars.Progress(BarWidth, 38, Tone.Gold).Named("Stars").As<Slider>(out element.progressMask).As<Label>(out element.starProgress)
                        .Containing(Picture.Of("items/star", 46).Pinned(Anchor.Left, -4, 1)))
                .With(new Stack(isRow: false, 4) { Align = 0 }).Docked(Anchor.Left, TextLeft, 0),
            Effects.Glow(190).Named("Ready").Pinned(Anchor.Right, -70, 10).As(out element.ready).Hidden(),
            Buttons.Of(Picture.Of(ChestOf(data.index), 110), element.OnClickRewardBox).Named("Chest").Pinned(Anchor.Right, -70, 10)
                .As(out element.chest),
            Picture.Of(Tone.Go.ArtIn("rounds"), 60).Named("Claimed").Pinned(Anchor.Right, -40, -44).As(out element.claimed).Hidden()
                .Containing(Picture.Of("icons/tick", 36).At(0, 2)),
            Panels.Tag(NumberWidth, 34).Named("Number").Pinned(Anchor.TopLeft, 18 + (ThumbWidth / 2), -20).Containing(
                Texts.Line(Phrase.Of("chapter_number", data.index + 1), TextStyles.Bright.Sized(22), NumberWidth - 12)),
            Panels.Tag(HereWidth, 36).Named("Here").Pinned(Anchor.TopRight, -150, -4).As(out element.locationTag).Hidden()
                .Containing(Texts.Line("chapter_here", TextStyles.Bright.Sized(22), HereWidth - 14)),
            new Node("Lock").Filling().As(out element.lockPanel).Hidden().Containing(
                Picture.Of("icons/lock", 64).Pinned(Anchor.Left, 18 + (ThumbWidth / 2), 0),
                Texts.Line(Phrase.Empty, TextStyles.Note, 250, TextAlign.Left).Named("Unlock").Docked(Anchor.BottomLeft, TextLeft, 14)
                    .As<Label>(out element.unlockLevelProgress)),
            Panels.Speech(260, 110, tailX: 80).Named("Preview").Floating().Pinned(Anchor.TopRight, -150, 70).As(out element.rewardPopUp).Hidden()
                .Containing(Stack.Row(8, data.rewards.Take(4).Select(reward => Stack.Column(0,
                    Picture.Of(reward.Icon(), 52), Texts.Snug(Phrase.Raw(reward.AmountText()), TextStyles.Strong.Sized(22), 80)))).At(0, 4)));
        // ShowState fades this node for distant chapters, so it must be the card's face, which
        // holds all the parts above.
        element.card = face;
        return Buttons.Of(face, element.OnClick).Named("Chapter " + (data.index + 1).ToString(CultureInfo.InvariantCulture)).With(element);
    }

    /// <summary>Finer chests for later chapters.</summary>
    private static string ChestOf(int index) => index switch
    {
        < 4 => "rewards/chest_wood",
        < 8 => "rewards/chest_silver",
        < 12 => "rewards/chest_gold",
        _ => "rewards/chest_royal",
    };

    /// <summary>
    /// While effectPending is true an unlocked chapter keeps the locked background; Appear calls
    /// again with false once the burst has started.
    /// </summary>
    private void ShowState(bool effectPending)
    {
        var data = chapterElementData;
        int count = data.LastLevel - data.FirstLevel + 1;
        // The current level is not yet passed, so it doesn't count: for levels 21 to 40, a player
        // on 25 has 4 of 20. The clamp gives 0 before the chapter and 20 once the player is beyond
        // it.
        int reached = Math.Clamp(Player.CurrentLevel - data.FirstLevel, 0, count);
        int gained = data.GainedStars(Player);
        bool unlocked = data.IsUnlocked(Player), claimable = data.IsClaimable(Player);
        title.Say(data.nameKey);
        levelProgress.Say(Phrase.Of("chapter_levels", reached, count));
        // A goal of zero would divide by zero, so it reads as a full bar. Stars beyond the goal
        // stop at 1, as 40 of 36 would otherwise overfill it.
        progressMask.Value = data.starsToReward <= 0 ? 1 : Math.Min(1f, gained / (float)data.starsToReward);
        starProgress.Text = data.StarsText(gained);
        // Names the level to pass, not the one to reach: a chapter that starts at 21 opens when
        // level 20 is done.
        unlockLevelProgress.Say(Phrase.Of("chapter_unlock", data.FirstLevel - 1));

        // The order matters. A chapter just reached is usually already the one on the map, so the
        // pending effect has to be tested before the map index, or the card would show as current
        // before its burst.
        Shown = !unlocked || effectPending ? Background.Locked
            : data.index == ChapterMemory.Current.currentMapIndex ? Background.Current : Background.Unlocked;
        background.Show(Panels.CardArt(Shown switch { Background.Current => Tone.Go, Background.Locked => null, _ => null }));
        locationTag.Active = Shown == Background.Current;
        lockPanel.Active = !unlocked;
        claimed.Active = data.IsClaimed(Player);
        chest.Active = !data.IsClaimed(Player);
        ready.Active = claimable;
        // The pulse below loops forever and ShowState runs repeatedly, so the old one is stopped
        // first and the scale it left is reset. Without this a claimed chest's pulse would run on
        // and repeated calls would stack pulses.
        chest.KillTweens();
        chest.Scaled(1);
        if (claimable)
            chest.TweenScale(1.12f, 0.5f).Ease(Ease.InOutSine).Loops(Tween.Forever, yoyo: true).RealTime();

        // Chapters two or more beyond the furthest reached are shown faded.
        bool far = Shown == Background.Locked && data.index > ChapterMemory.Current.highestMapIndex + 1;
        card.Alpha = far ? 0.55f : 1;
        // A faded card drops its unlock hint. With chapter index 2 the furthest reached, index 3
        // keeps the hint and index 4 loses it.
        unlockLevelProgress.Node.Active = !far;
    }
}
