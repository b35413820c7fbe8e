using Chest.Example;
using Story.Core;
using Story.Example;

namespace Story;

public sealed partial class StoryHome
{
    private const int BarPoints = 8;
    private const float BarWidth = 560, FlightSpeed = 9, GiftSize = 130, GiftSpeed = 1.1f;

    /// <summary>The gift star first rises, then swings across to the counter.</summary>
    private static readonly Vector2 GiftRise = new(0, 2.5f);

    /// <summary>Everything of the story that the map scene holds, but for the button and the star counter in its HUD.</summary>
    public static Node Create()
    {
        var home = new StoryHome();
        // Wider screens show more than the place was drawn for; the place grows to fill them.
        var stories = new Node("Stories").Filling().With(new AutoScaleFollowScreen());
        var marker = NewItemMarker(out var markerNode);
        var loader = new StoryLoad { tfStory = stories, storyPrefabs = id => ParkingMarker(StoryScene.Build(id), marker.tfPointNewRepair) };
        home.loader = loader;

        var view = StoryView(home, out var counter, out var bar, out var ui);
        home.storyUI = ui;
        var begin = new StoryBeginGameplay { storyLoad = loader };
        // Whatever the last flight left it, the spark starts from the middle each time the story screen opens.
        var rest = new SetPosEffectOnEnable { currentObject = marker.tfPointNewRepair };
        rest.SaveCurrentPos();
        home.storyState = new Node(StoryState).Filling().Containing(view).With(begin).With(rest);
        var machine = StateMachine.Of("StoryStates", new Node(HomeState), home.storyState).Filling();
        home.states = machine.Get<StateMachine>();
        ui.ChangeState = home.LeaveStory;

        var flying = new Node("Flying").Filling().Sorted(Depth.Flying);
        var pay = new EffectResourceToRepair
        {
            txtAmout = counter.FindBelow<Label>()!,
            animScale = counter.Get<AnimScale>(),
            tfStart = counter["Star"],
            effectContainer = flying,
            effectStarPrefab = FlyingStar,
        };
        var reward = new EffectToRewardStory
        {
            rewardRepairStory = bar,
            effect = () => Effects.Trail(realTime: false).Containing(Effects.Glow(120, Tone.Gold.Main(), realTime: false)).Get<ParticleEmitter>(),
        };
        var notEnough = new DisplayNoEnoughHammerPopup
        {
            popupPrefab = () => NotEnoughHammers.Build().Do(node => node.Get<NotEnoughHammers>().onContine = () => home.guided.HandleAnimIn()),
        };
        var win = new DisplayWinStoryPopup { popupPrefab = WinStory.Build };
        var chestLayer = Canvas.Create("ChestLayer", Depth.Reward);
        var chest = new DisplayAnimRewardWinStory { animReceiveReward = AnimRewardWinStory.Build, parent = chestLayer };
        var gift = GiftStar(flying, counter);
        win.closeWinPopup = () => gift(chest.OnSetUp);
        var control = new ControlUIGameplayStory { uiControl = ui };
        (loader.effectForRepair, loader.effectToRewardStory, loader.notEnoughHammersPopup, loader.winStoryPopup, loader.controlUIGameplayStory) =
            (pay, reward, notEnough, win, control);

        // Items offered together each get a spark of their own: a spark still in flight is never sent elsewhere.
        var markers = new List<DisplayNewRepair> { marker };
        loader.onNewRepairOffered = button =>
        {
            var free = markers.Find(spare => !spare.tfPointNewRepair.Active);
            if (free is null)
            {
                free = NewItemMarker(out var spareNode);
                markers.Add(free);
                markerNode.Parent!.AddChild(spareNode);
            }
            free.endPoint = button;
            free.OnDisplayNewRepair();
        };

        var gameplay = new Node("TutorialGame");
        var ftue = new FTUETutorial { gameplayParent = gameplay, gameplayPrefab = TutorialGame.Build };
        notEnough.onContinue = () => loader.currentStory?.OnHiddenStoryRepair();
        ftue.NotFinishTutorialEvent = home.ResumeTutorial;
        ftue.OnEndTutorialGameplay = () => SoundController.Instance.PlayMusic(MainUIManager.backgroundMusic, isLoop: true);

        // The story's screens keep the whole design in sight: its width on tall screens, its height on wide ones.
        var layer = Canvas.Create("StoryLayer", Depth.Screen)
            .With(new CanvasAutoScale { aspectRatioThresold = (float)Constants.ScreenWidth / Constants.ScreenHeight }).With(new CanvasAutoModeCamera()).Containing(
            stories.With(loader),
            machine,
            new Node("Effects").Filling().With(pay).With(control)
                .Containing(new Node("RewardFly").Filling().With(reward), flying, markerNode),
            new Node("Popups").With(notEnough).With(win).With(chest).With(ftue));
        return new Node(nameof(StoryHome)).Containing(layer, chestLayer, gameplay, Guide()).With(home);
    }

    /// <summary>The story button for the map's HUD.</summary>
    public static Node Button() => ButtonPlayStory.Create().Do(node =>
    {
        var button = node.Get<ButtonPlayStory>();
        button.storyStates = () => Find(node)?.states;
        button.loadNewStory = then => Find(node)?.loader.LoadNewStory(then);
        node.With(new FindsHome(button));
    });

    /// <summary>The spark that shows where a newly offered item is.</summary>
    private static DisplayNewRepair NewItemMarker(out Node node)
    {
        var spark = new Node("Spark").Containing(Effects.Glow(160, Tone.Gold.Main()), Picture.Of("fx/bits#star", 70), Effects.Trail())
            .Scaled(0).Sorted(Depth.Flying + 1).Hidden();
        var centre = new Node("Centre").Pinned(Anchor.Center, 0, 0);
        var bend = new Node("Bend").Pinned(Anchor.Center, 0, 260);
        var big = new Node("Big").Scaled(2.2f);
        var marker = new DisplayNewRepair { tfForwardScale = big, tfPointNewRepair = spark, startPoint = centre, tagetPoint = bend, endPoint = centre };
        // Between flights the spark is put away, so that nothing parks it in sight.
        marker.onStart = () => spark.Active = true;
        marker.onComplete = () => spark.TweenScale(0, 0.25f).Ease(Ease.InBack).RealTime().OnComplete(() => spark.Active = false);
        node = new Node("NewItem").Filling().Containing(centre, bend, big, spark).With(marker);
        return marker;
    }

    /// <summary>
    /// A mended place sends one star of thanks to the story's counter before its chest comes: it was paid with the last
    /// repair, and the counter takes it in when it lands.
    /// </summary>
    private static Action<Action> GiftStar(Node flying, Node counter)
    {
        var picture = Picture.Of("items/star", GiftSize).Named("Picture");
        var fly = new HammerFly { tfIcon = picture, speed = GiftSpeed };
        var star = new Node("GiftStar").Containing(Effects.Glow(GiftSize * 1.6f, Tone.Gold.Main(), realTime: false), picture, Effects.Trail(realTime: false))
            .With(fly).Hidden();
        flying.AddChild(star);
        var landing = counter["Star"];
        var handle = new TagetHandle
        {
            onHandle = () =>
            {
                DataManager.Instance.StarForThanks = 0;
                counter.Get<AnimScale>().OnAnim();
                counter.Get<HammerStoryUI>().OnSetUp();
            },
        };
        counter.With(handle);
        return then =>
        {
            var start = flying.Position;
            var end = landing.Position;
            star.Position = start;
            star.Active = true;
            fly.OnSetUp();
            fly.OnPlayEffect(start, landing, start + GiftRise, new Vector2(end.X, start.Y) + GiftRise, handle, then);
        };
    }

    /// <summary>Each item's button, while it is offered, keeps the new-item spark parked on it, unseen.</summary>
    private static Node ParkingMarker(Node place, Node spark)
    {
        foreach (var repair in place.Get<RepairController>().repairs)
            repair.tfButtonRepair.With(new SetUpCanRepair { tfPointNewRepair = spark });
        return place;
    }

    private static HammerFlyWithRotationIcon FlyingStar()
    {
        var picture = Picture.Of("items/star", 70).Named("Picture");
        var spin = new Animator { Default = "spin" }.With(new Clip("spin", 0.6f).Looping().Rotate(picture, (0, 0, Ease.Linear), (0.6f, 360, Ease.Linear)));
        var icon = new HammerFlyWithRotationIcon
        {
            picture = picture,
            icon = spin,
            speed = FlightSpeed,
            originScale = new Vector2(1.2f),
            completeScale = new Vector2(0.6f),
        };
        new Node("FlyingStar").Containing(picture, Effects.Trail(realTime: false)).With(spin).With(icon);
        return icon;
    }

    /// <summary>The screen over the place: the way back, the stars, the title and the reward bar.</summary>
    private static Node StoryView(StoryHome home, out Node counter, out RewardRepairStory bar, out StoryUI ui)
    {
        counter = Counters.Of("items/star").Named("Stars").With(new AnimScale());
        var stars = counter.With(new HammerStoryUI { txtHammer = counter.FindBelow<Label>()! });
        if (counter.FindNode("Icon") is { } starIcon)
            starIcon.Name = "Star";
        else
            counter.AddChild(new Node("Star"));
        var back = Buttons.Round("icons/back", Tone.Teal, () => home.storyUI.Back(), 88).Named("Back").OnBackKey();
        var title = new Label(TextStyles.On(Tone.Wood, 34));
        var points = Enumerable.Range(0, BarPoints).Select(i => Point(i, isEnd: i == BarPoints - 1)).ToArray();
        var chestPoint = points[^1];
        var pulse = new AnimScale();
        var burst = Effects.StarBurst(realTime: true).Named("Burst").Do(node => node.Get<ParticleEmitter>().PlayOnEnable = false);
        chestPoint.Node.With(pulse).AddChild(burst);
        var target = new AnimScaleAndEffect { particle = burst.Get<ParticleEmitter>(), scale = pulse };
        chestPoint.Node.With(target);
        bar = new RewardRepairStory { taget = target, pointRewards = points };
        var track = Picture.Stretched("kit/panels#track", BarWidth, 30).Named("Track");
        var barNode = new Node("RewardBar").Sized(BarWidth + 80, 110).Docked(Anchor.Top, 0, -120)
            .Containing(track.At(-30, 0), Stack.Row(6, points.Select(point => point.Node)).At(-30, 0))
            .With(bar);
        var heading = Panels.Ribbon(Phrase.Empty, 460, Tone.Wood).Named("Heading").Docked(Anchor.Bottom, 0, 30);
        var titleLabel = heading.FindBelow<Label>()!;
        var anim = new Animator();
        var frame = new Node("Frame").Filling().Containing(
            back.Docked(Anchor.TopLeft, 20, -20), stars.Docked(Anchor.TopRight, -20, -28), barNode, heading);
        ui = new StoryUI { animControl = anim, btnBackStoryToHome = back };
        // During the guided visit the way back waits, so that the item is all there is to tap.
        var guided = new HandleToTutorial { gameObjectsControl = [back] };
        home.guided = guided;
        var storyUI = ui;
        anim.With(
            new Clip(StoryUI.In, 0.3f).Alpha(frame, (0, 0), (0.3f, 1)).Y(frame, (0, 60, Ease.OutBack), (0.3f, 0, Ease.OutBack)).Active(frame, (0, true))
                .Call(0, guided.HandleAnimIn),
            new Clip(StoryUI.Out, 0.25f).Alpha(frame, (0, 1), (0.25f, 0)).Active(frame, (0, true), (0.25f, false))
                .Call(0.25f, storyUI.OnCompleteOut));
        anim.Default = StoryUI.In;
        _ = title;
        return new Node("StoryView").Filling().Containing(frame).With(anim).With(ui).With(guided).With(new TitleOf(titleLabel));
    }

    private static PointReward Point(int index, bool isEnd)
    {
        float size = isEnd ? 96 : 56;
        var fill = new Node("Fill").Sized(size, size).With(new Image { Sprite = Art.Get(Tone.Gold.ArtIn("rounds")), Fill = ImageFill.Radial });
        var icon = new Node("Icon").Sized(size * 0.7f, size * 0.7f).With(new Image());
        var value = new Label(TextStyles.On(Tone.Wood, 24));
        var node = new Node(isEnd ? "Chest" : $"Point{index + 1}").Sized(size, size).Containing(
            Picture.Of(Tone.Stone.ArtIn("rounds"), size).Named("Empty"),
            fill,
            isEnd ? Picture.Of("rewards/chest_gold#closed", size * 0.9f).Named("ChestPicture") : null,
            icon,
            new Node("Value").Sized(size, size).With(value));
        var point = new PointReward
        {
            fillAmount = fill.Get<Image>(),
            icon = icon.Get<Image>(),
            txtValue = value,
            sprDone = "icons/tick",
            sprEmpty = "fx/bits#dot",
            isEnd = isEnd,
        };
        node.With(point);
        return point;
    }

    /// <summary>Connects a story button in the map's HUD to the story screen of the same scene.</summary>
    private sealed class FindsHome(ButtonPlayStory button) : Component
    {
        protected override void Start()
        {
            if (Find(Node) is not { } home)
                return;
            button.stateStory = home.storyState;
            button.chestLauncher = home.Node.FindBelow<DisplayAnimRewardWinStory>();
            // Once the chest is taken the button stops asking for it and offers the next story.
            button.chestLauncher?.onRewardTaken = button.OnSetUp;
        }
    }

    /// <summary>Shows the current story's name on the story screen.</summary>
    private sealed class TitleOf(Label label) : StoryBehaviour
    {
        protected override void OnEnable() =>
            label.Say($"story_title_{(int)storyConfig.GetIdStory(storyData.indexCurrentStory)}");
    }
}
