/*
 * Builds story places as node trees from StorySceneData and the pieces of one drawing. Build adds
 * the layers in order, with Item making each repairable part together with its button, effects and
 * clips; a second pass links people and conditions, and Bind connects the repairs to a
 * RepairController. Snapshot puts the same pieces together for thumbnails, without buttons or
 * controller. Node names carry meaning here: Item finds the parts of a button by name, and Repair
 * reads the item's number from its node for tracking.
 */
namespace Story;

/// <summary>Builds a story's place from its drawing and its table: every item with its broken and mended look and its button.</summary>
public static partial class StoryScene
{
    /// <summary>The sheets are drawn 1600 high for a screen of 1280.</summary>
    public const float SheetScale = 0.8f;

    /// <summary>The hammer stands a little proud of its button, unless the place has already grown to fit the screen.</summary>
    private const float UnlockIconScale = 1.15f;

    private const string FireStart = "start", FireFlicker = "flicker", FireCatches = "catch";

    private static readonly Color FireGlow = Color.Hex(0xFF9A3C);

    /// <summary>How long the hearts and the thank-you bubble stay, in seconds.</summary>
    private const float LoveSeconds = 2.5f, ThanksSeconds = 3.2f;

    public static Node Build(IDScene id)
    {
        var data = StorySceneData.Of(id);
        var sheet = Art.Get(data.art).Size;
        // The place keeps taps off the map beneath it.
        var place = new Node($"Story{(int)id}").Scaled(SheetScale).With(new CoverScreen { drawnSize = sheet })
            .Containing(new Node("Blocker").Sized(sheet.X, sheet.Y).With(new HitArea()));
        // Collected apart and added last, so that no later layer of the drawing covers a button.
        var buttons = new Node("Buttons");
        var items = new Dictionary<string, (Repair Repair, Node Old, Node New)>();
        foreach (var layer in data.layers)
        {
            // A layer that matches no item is plain scenery. An item whose part is missing from
            // the layers gets no entry in the dictionary, and the lookups further down throw for
            // it.
            var item = Array.Find(data.items, entry => entry.part == layer);
            if (item is null)
            {
                place.AddChild(Sheet.Piece($"{data.art}#{layer}"));
                continue;
            }
            var (node, repair, old, neu) = Item(data, item, Array.IndexOf(data.items, item), buttons);
            place.AddChild(node);
            items[item.part] = (repair, old, neu);
        }
        // A second pass, because a person or a condition may name an item that comes later in the
        // layers.
        foreach (var item in data.items)
        {
            if (item.person is { } person)
                items[item.part].Repair.Node.AddChild(Person(data.art, person, items));
            items[item.part].Repair.displayRepairConditions = [.. item.conditions.Select(part => items[part].Repair)];
        }
        place.AddChild(buttons);
        // The repairs follow the order of data.items, not of the layers. That position becomes
        // indexItem and the index of the saved flag, so reordering the table would hand saved
        // repairs to other items.
        var controller = new RepairController
        {
            id = id,
            repairs = [.. data.items.Select(item => items[item.part].Repair)],
            introBeginStory = ShipsIntro(id) ? IntroStory.Build : null,
            introBeginGameplay = StoryIntroBeginGameplay.Build,
            dataConversation = ScriptableConversation.Of(id, data, StoryCast.Shipped),
        };
        foreach (var repair in controller.repairs)
            Bind(repair, controller);
        return place.With(controller);
    }

    /// <summary>
    /// The other stories get no film, and RepairController.NoCutScene then marks theirs as seen.
    /// </summary>
    private static bool ShipsIntro(IDScene id) => id == IDScene.Scene1;

    /// <summary>
    /// Plain assignment, so each repair reports to the controller alone, which passes on to its own
    /// handlers what the view has to show.
    /// </summary>
    private static void Bind(Repair repair, RepairController controller)
    {
        repair.onHiddenAllRepair = controller.OnHiddenStoryRepair;
        repair.onDisplayConversionThankyouAndLoadNewRepair = controller.OnThankYouAndLoadNewRepair;
        repair.onDisplayEffectToRepair = controller.OnDisplayEffectToRepair;
        repair.onDisplayNoEnoughHammerPopup = controller.OnDisplayNoEnoughHammerPopup;
        repair.onControlUIGameplayStory = controller.OnControlUIGameplayStory;
    }

    private static (Node Node, Repair Repair, Node Old, Node New) Item(StorySceneData data, StoryItemData item, int index, Node buttons)
    {
        var old = Sheet.Piece($"{data.art}#{item.part}_old", "Old");
        var neu = Sheet.Piece($"{data.art}#{item.part}_new", "New");
        // Clips branches on the same kind text, so a new kind has to be handled in both places.
        Repair repair = item.kind switch
        {
            "fire" => new RepairFire(),
            "people" => new RepairPeople(),
            "final" => new RepairFinal(),
            _ => new Repair(),
        };
        // Counted from 1 for the name only: the first entry is Item1 here but has an indexItem of
        // 0.
        var node = new Node($"Item{index + 1}_{item.part}").Containing(old, neu);
        var glow = Effects.Sparkles(neu.Width * 0.7f, neu.Height * 0.7f, rate: 10).Named("NewLook").At(neu.AnchoredPosition);
        node.AddChild(glow);
        var button = RepairButton(repair, item.part, Sheet.Point(data.art, item.x, item.y));
        // Has to come before Flame, which adds the fire to the button's parent.
        buttons.AddChild(button);
        if (repair is RepairFire fire && item.fire is { } grate)
            fire.effectFire = Flame(button, neu, Sheet.Point(data.art, grate.x, grate.y));
        if (repair is RepairPeople people && item.person?.speech is { } speech)
            Thanks(people, node, Sheet.Point(data.art, speech.x, speech.y));
        repair.tfButtonRepair = button;
        // These names must match the ones given in RepairButton.
        repair.txtPrice = button["Price"].Get<Label>();
        repair.effectOfButton = button["Ready"];
        repair.effectHammerForRepair = button["Hits"];
        repair.effectDisplayNewRepair = glow;
        repair.animScale = button.Get<AnimScale>();
        repair.tfHand = button["Hand"];
        repair.tutItem = button["Pointer"];
        repair.iconSprite = neu.Get<Image>().Sprite;
        repair.anim = Clips(repair, item.kind, old, neu, button, node);
        return (node.With(repair.anim).With(repair), repair, old, neu);
    }

    /// <summary>The round button over an item: a hammer, and the price in stars beneath it.</summary>
    private static Node RepairButton(Repair repair, string part, Vector2 at)
    {
        var input = new InputRepairWithCollider { OnClick = repair.OnUnlock };
        var halo = Picture.Of("fx/glow", 230).Named("Outline").At(0, 18).Tinted(Tone.Gold.Main());
        var outline = new DisplayOutlineRepair { objectOutlines = [halo.Get<Image>()] };
        // Starts hidden, and the DisplayOld clip brings it up. Repair.OnAnimHidden and the
        // controller read its Active to tell whether the item is offered. The Hits burst must not
        // play on enable, or it would go off whenever the button appears rather than for each star
        // that lands.
        return new Node($"Button_{part}").Sized(150, 170).At(at).Containing(
                halo,
                Effects.Sparkles(180, 180, rate: 8).Named("Ready"),
                Effects.StarBurst(realTime: false).Named("Hits").Do(node => node.Get<ParticleEmitter>().PlayOnEnable = false),
                Effects.Glow(260, Tone.Gold.Main()).Named("Pointer").Hidden(),
                Picture.Of(Tone.Go.ArtIn("rounds"), 124).Named("Round").At(0, 18)
                    .Containing(Picture.Of("items/hammer", 74).Named("Icon").At(0, 4).Scaled(UnlockIconScale).With(new ScaleUnlockIcon())),
                // The price, or a word such as "tap!", starts clear of the star.
                Panels.Pill(120, 50).Named("Tag").At(0, -52).Containing(
                    Picture.Of("items/star", 40).Named("Star").At(-38, 2),
                    new Node("Price").Sized(70, 44).At(18, 2).With(new Label(TextStyles.On(Tone.Wood, 30)))),
                TutorialHand.Create().Named("Hand").At(54, 4).Scaled(1.1f).Hidden())
            .With(new HitArea { Margin = 8 }).With(input).With(new AnimScale()).With(outline)
            .Hidden();
    }

    /// <summary>
    /// The flame waits hidden until RepairFire.OnCompleteAnimUnlock turns it on. RepairFire gives
    /// its thanks only when this node is inactive again, so the sequence has to end with it hidden.
    /// </summary>
    private static EffectFire Flame(Node button, Node neu, Vector2 grate)
    {
        var bigFire = new Node("BigFire").Containing(
            Effects.Glow(380, FireGlow, realTime: false),
            Effects.Sparkles(160, 90, rate: 7, realTime: false).At(0, 30));
        var small = Effects.Sparkles(80, 80, rate: 20, realTime: false).Named("SmallFire").Tinted(FireGlow);
        var flameNode = new Node("Flame").At(button.AnchoredPosition).Containing(
            Effects.Glow(200, FireGlow, realTime: false), small, Picture.Of("fx/bits#sparkle", 90).Tinted(FireGlow));
        var anim = new Animator();
        var fire = new EffectFire { skeFire = anim, effectSmallFire = small, pointBigFire = bigFire };
        anim.With(
            new Clip(FireStart, 0.7f).Scale(flameNode, (0, 0.2f), (0.35f, 1.3f, Ease.OutBack), (0.7f, 1)).Event(0.25f, FireCatches),
            new Clip(FireFlicker, 0.4f).ScaleY(flameNode, (0, 1), (0.2f, 1.08f), (0.4f, 1)));
        // The start clip raises its event 0.25 s into 0.7 s, which calls OnDisplayFire before the
        // clip has ended; the end of the flicker clip calls OnCompleteDisplaySmallFire.
        var sequence = new SkeletonAnimationController
        {
            skeletonAnimation = anim,
            trackEntryParams =
            [
                new() { animationName = FireStart, eventName = FireCatches, OnEvent = fire.OnDisplayFire, OnComplete = fire.OnCompleteStartAnim },
                new() { animationName = FireFlicker, OnComplete = fire.OnCompleteDisplaySmallFire },
            ],
        };
        neu.AddChild(bigFire);
        // Turns a point of the sheet into one relative to the mended look: a grate at (100, 50)
        // with the look at (80, -20) gives (20, 70).
        bigFire.LocalPosition = grate - neu.LocalPosition;
        // A sibling of the button rather than its child, so that it can show while the button is
        // hidden.
        button.Parent!.AddChild(flameNode.With(anim).With(fire).With(sequence).Hidden());
        return fire;
    }

    private static void Thanks(RepairPeople people, Node item, Vector2 speech)
    {
        var hearts = Effects.Hearts(realTime: false).Named("Love").At(speech - new Vector2(0, 140)).With(new EffectLove());
        // 1 / 0.8 = 1.25 cancels the scale of the place, so the text keeps its size. The clip
        // below sets the scale itself, so its keys are divided too: 1.1 becomes 1.375.
        var bubble = Panels.Speech(300, 110, -60).Named("Thanks").At(speech).Scaled(1 / SheetScale).Containing(
            Texts.Line("story_thanks", TextStyles.Strong, 260).At(0, 6)).With(new BoxChatThanks());
        var love = hearts.Get<EffectLove>();
        var thanks = bubble.Get<BoxChatThanks>();
        // At 2.5 s, and 3.2 s for the bubble, these clips are longer than the 2.2 s after which a
        // person's CompleteUnlock calls OnCompleteStory, so the story moves on while they still
        // play.
        hearts.With(new Animator { Default = "love" }.With(new Clip("love", LoveSeconds).Call(LoveSeconds, love.OnComplete)));
        bubble.With(new Animator { Default = "thanks" }.With(new Clip("thanks", ThanksSeconds)
            .Scale(bubble, (0, 0.2f / SheetScale), (0.3f, 1.1f / SheetScale, Ease.OutBack), (0.45f, 1 / SheetScale),
                (ThanksSeconds - 0.3f, 1 / SheetScale), (ThanksSeconds, 0))
            .Call(ThanksSeconds, thanks.OnCompleteThankyou)));
        item.Containing(hearts.Hidden(), bubble.Hidden());
        people.effectLove = hearts.Get<EffectLove>();
        people.boxChatThanks = bubble.Get<BoxChatThanks>();
    }

    /// <summary>A person sits beside an item and waits for the items that warm them.</summary>
    private static Node Person(string art, PersonData person, Dictionary<string, (Repair Repair, Node Old, Node New)> items)
    {
        var cold = Sheet.Piece($"{art}#{person.cold}", "Cold").Do(node => node.TweenShakeRotation(0.6f, 2).Loops(Tween.Forever));
        var warm = Sheet.Piece($"{art}#{person.notCold}", "NotCold");
        var thanks = Sheet.Piece($"{art}#{person.thanks}", "Thanks");
        var machine = StateMachine.Of("States", cold, warm, thanks);
        // Both lists name the same items by their two looks. A repair swaps which look is active,
        // so the person follows what is on screen and not the saved flags.
        var skeleton = new OldPeopleSkeleton
        {
            conditionsDisplayNotCold = [.. person.warmedBy.Select(part => items[part].New)],
            conditionDisplayCold = [.. person.warmedBy.Select(part => items[part].Old)],
            stateMachine = machine.Get<StateMachine>(),
            cold = cold,
            notCold = warm,
            thanks = thanks,
        };
        return new Node("Person").Containing(machine).With(skeleton).With(new Rechecks(skeleton, skeleton.conditionsDisplayNotCold));
    }

    /// <summary>Looks again as soon as one of the items the person waits for changes its look.</summary>
    private sealed class Rechecks(OldPeopleSkeleton person, Node[] watched) : Component
    {
        /// <summary>
        /// Below zero means nothing has been counted yet; the first count is only noted and does
        /// not call SetUp.
        /// </summary>
        private int seen = -1;

        protected override void LateUpdate()
        {
            int now = watched.Count(node => node.ActiveInScene);
            if (now == seen)
                return;
            bool first = seen < 0;
            seen = now;
            // With two watched items, one repair moves the count from 0 to 1 and SetUp runs. In
            // the Thanks state the new count is noted but SetUp is left out, so the thanks are not
            // cut short.
            if (!first && person.stateMachine.Current?.Name != "Thanks")
                person.SetUp();
        }
    }
}

public static partial class StoryScene
{
    /// <summary>The place drawn whole, every item broken or every item mended, as wide as asked and cut to a frame of that width.</summary>
    public static Node Snapshot(IDScene id, bool mended, float width)
    {
        var data = StorySceneData.Of(id);
        var items = data.items.Select(item => item.part).ToHashSet();
        var picture = new Node("Snapshot");
        foreach (var layer in data.layers)
            picture.AddChild(Sheet.Piece(items.Contains(layer) ? $"{data.art}#{layer}_{(mended ? "new" : "old")}" : $"{data.art}#{layer}"));
        foreach (var item in data.items)
        {
            if (item.person is { } person)
                picture.AddChild(Sheet.Piece($"{data.art}#{(mended ? person.notCold : person.cold)}"));
        }
        // For a width of 440 and a sheet 2000 wide, 440 / 2000 * 1.25 = 0.275, which makes the
        // sheet 550 wide. Nothing here cuts off the overhang; the caller has to, as WinStory does
        // with its Mask.
        return picture.Scaled(width / Art.Get(data.art).Size.X * ThumbZoom);
    }

    /// <summary>A thumbnail shows the middle of the place, where its items are.</summary>
    private const float ThumbZoom = 1.25f;
}
