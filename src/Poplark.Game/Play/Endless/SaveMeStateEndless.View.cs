/*
 * Builds the canvas of the continue offer and stores the nodes that the state's logic updates
 * later. Build wires the buttons to the click handlers and fills the race panel with placeholders;
 * OnEnable and ShowRace put in the real price, ranks, avatars and text each time the state is
 * entered.
 */
namespace Poplark.Play;

public sealed partial class SaveMeStateEndless
{
    private const float BadgeSize = 120, RivalSize = 100;

    private Label gemAmount = null!;
    private Label textGemButton = null!;
    private Button adsBtn = null!;
    private Label textDescription = null!;
    private Node playerBadge = null!;
    private Node rivalBadge = null!;
    private Button rewardButton = null!;
    private RewardList rewardPopUp = null!;

    /// <summary>The state "SaveMeState" of the endless game, with its offer.</summary>
    public static Node Build()
    {
        var state = new SaveMeStateEndless();
        // Created ahead of the panel because the two halves go separate ways: the node into the
        // tree, the component to OnClickShowReward.
        var rewardList = RewardList.Create(out var rewardListNode);
        state.rewardPopUp = rewardList;
        var race = Panels.Inset(Dialog.InnerWidth, 230).Named("Race").Containing(
            RaceAvatars.Portrait(RaceAvatars.PlayerArt(), BadgeSize, Tone.Gold).As(out state.playerBadge).At(-150, 30),
            Picture.Of("icons/next", 54).Tinted(Palette.SoftInk).At(-46, 34),
            RaceAvatars.Portrait(RaceAvatars.Art(0), RivalSize, Tone.Teal).As(out state.rivalBadge).At(58, 30),
            Buttons.Of(Picture.Of("race/milestone", 92), state.OnClickShowReward).Named("Milestone").As(out state.rewardButton).At(176, 34),
            rewardListNode.Floating().At(120, 170),
            Texts.Box(Phrase.Empty, TextStyles.Body.Sized(26), Dialog.InnerWidth - 30, 66).As(out state.textDescription).At(0, -80));
        // FirstPrice is only the starting label; OnEnable overwrites it with the price that then
        // applies.
        var gemButton = Buttons.Price("endless_continue_gem", FirstPrice, state.OnClickGem, width: 440).Named("ContinueGem");
        // Relies on the button having a node named Price with a label beneath it; OnEnable writes
        // to that label.
        state.textGemButton = gemButton["Price"].FindBelow<Label>()!;
        var dialog = Dialog.Titled("endless_continue_title", state.OnClickClose) with { Crest = Cat.Create("worried", realTime: true).At(0, 40) };
        // Listening for OnDataChange keeps the gem counter right after a purchase, as OnClickGem
        // sends that message once the gems are spent.
        return Canvas.Create(ContinueStateName, Depth.Screen).With(state)
            .On(QovMessageType.OnDataChange, state.ShowGems)
            .Containing(
                dialog.Containing(
                    race,
                    Texts.Line(Phrase.Of("endless_popup_continue_gem", GemRows), TextStyles.Note),
                    gemButton,
                    Texts.Line(Phrase.Of("endless_popup_continue_ads", AdRows), TextStyles.Note),
                    Buttons.Ad("endless_continue_ad", state.OnClickWatchAds, width: 440).Named("ContinueAd").As(out state.adsBtn)),
                Counters.Of("items/gem").Named("Gems").As(out state.gemAmount).Docked(Anchor.TopLeft, 20, -24));
    }

    private const string ContinueStateName = GameController.ContinueState;
}
