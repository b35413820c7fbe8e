/*
 * Checks the house ads from download to display: which creatives are fetched, stored and accepted,
 * how icon and video behave, and whose ad is shown first. The constructor puts an
 * AdInhouseController into the scene but does not start the client, so that a test can script the
 * campaign with Offer or Answer before rig.Start sends requests. Without an Offer the backend's
 * own tester campaign is used. Results are read from the server's recorded arrivals, the storage
 * folder, the scene and the controller's events.
 */
using KVX;
using KVX.Ads;
using KVX.Models;
using Poplark.StandIns;

namespace Poplark.Tests.Backend;

public sealed class HouseAdsTests : IDisposable
{
    /// <summary>
    /// A tester's backend, because only that one has a campaign to offer.
    /// </summary>
    private readonly ClientRig rig = new(tester: true);
    private readonly AdInhouseController controller = new();

    public HouseAdsTests() => Open(new Node("HouseAds").With(controller));

    public void Dispose() => rig.Dispose();

    [Fact]
    public void CreativesAreFetchedOnceWithoutTheTokenAndKeptUntilTheFolderIsFull()
    {
        rig.Start().Play(0.5f);
        Assert.True(controller.IsInterstitialAdsReady() && controller.IsVideoRewardAdsReady());
        Assert.Equal(3, rig.Sent("/creatives/").Count);
        // Host as the only header proves that the login token is not sent along with a download.
        Assert.All(rig.Sent("/creatives/"), download => Assert.Equal(["Host"], download.Headers.Keys));

        // The server outlives a restart, so the loads add up. The first run made 3 and stored
        // three files. With a limit of 4 they are kept and nothing is asked for again; with a
        // limit of 3 the folder is full, and three more loads make 6.
        foreach (var (limit, downloads) in new[] { (4, 3), (3, 6) })
        {
            rig.Answer("/api/ads/config", () => Replies.Record(new { fileLimitCount = limit }));
            rig.Restart();
            // The restart made a new app with an empty scene, so it needs a controller of its own.
            Open(new Node("HouseAds").With(new AdInhouseController()));
            rig.Play(0.5f);
            Assert.Equal(downloads, rig.Sent("/api/ads/load").Count);
        }
    }

    [Theory]
    [InlineData("../prefs.json", null)]
    [InlineData("..", null)]
    [InlineData(@"a\b.png", null)]
    [InlineData("", null)]
    [InlineData("a.png", "file:///etc/passwd")]
    public void AReplyCannotReachOutsideTheFolder(string name, string? url)
    {
        // Without a url of its own, a case gets one that the server does serve, so that the name
        // alone is the reason for refusing it.
        Offer(new AdsItem { type = 1, name = name, url = url ?? rig.Server.Address + "/creatives/icon.png" });
        rig.Start().Play(0.5f);

        Assert.Empty(rig.Sent("/creatives/"));
        Assert.Empty(rig.App.Storage.List(AdsItem.Folder));
        Assert.Null(controller.GetAdsData(KVXAdsType.Icon));
    }

    [Theory]
    [InlineData("icon.png", "https://example.com/a", true, true)]
    [InlineData("icon.png", "mailto:a@example.com", true, false)]
    [InlineData("garbage", "https://example.com/a", false, false)]
    public void TheIconShowsOnlyAPictureAndOpensOnlyAWebPage(string file, string link, bool shows, bool opens)
    {
        rig.Answer("/creatives/garbage", () => Replies.Text("GIF89a nonsense"));
        Offer(new AdsItem { type = 1, name = file, url = $"{rig.Server.Address}/creatives/{file}", installLink = link });
        var icon = Open(KVXAdsIcon.Create());
        rig.Start().Play(9);
        // Start has played 0.25 seconds as well: at 9.25 the icon is still hidden, and by 10.25 it
        // has had its chance to appear.
        Assert.False(icon["HouseAd"].ActiveInScene);

        rig.Play(1);
        Assert.Equal(shows, icon["HouseAd"].ActiveInScene);
        if (shows) icon.Get<KVXAdsIcon>().OnClickAds();
        // The mailto link leaves the picture visible but opens nothing, since only web pages may
        // be opened from an ad.
        Assert.Equal(opens ? [link] : [], rig.Links);
    }

    [Theory]
    [InlineData(KVXAdsType.Icon, "icon.png", true)]
    [InlineData(KVXAdsType.Banner, "banner.jpg", true)]
    [InlineData(KVXAdsType.AdFullPortrait, "full_portrait.webp", true)]
    [InlineData(KVXAdsType.Icon, TwoFrameGif, false)]
    [InlineData(KVXAdsType.Square, RedBmp, false)]
    [InlineData(KVXAdsType.VideoAdPortrait, TwoFrameGif, true)]
    [InlineData(KVXAdsType.VideoAdLandscape, "video_landscape.webp", true)]
    [InlineData(KVXAdsType.VideoAdPortrait, "banner.jpg", false)]
    public void PicturesArePngJpegOrWebPAndFilmsGifOrWebP(KVXAdsType type, string file, bool shows)
    {
        // Base64 has no dot, so a dot marks the name of a sample file and anything else is an
        // encoded picture.
        var bytes = file.Contains('.')
            ? File.ReadAllBytes(Path.Join(Content.Locate()!, "SampleCampaign", file))
            : Convert.FromBase64String(file);
        // Stored without an extension, so the kind of picture has to be told from its bytes.
        rig.App.Storage.Write("adinhouse/creative", bytes);
        var data = new KVXAdsData("c", type, "creative", "", rig.App.Storage.PathOf("adinhouse/creative"));
        var creative = Open(new Node("Holder").Containing(CreativeImage.Create()))["Creative"];

        Assert.Equal(shows, creative.Get<CreativeImage>().Show(data));
        Assert.Equal(shows, creative.Get<Image>().Sprite is not null);
    }

    [Fact]
    public void AVideoPlaysRewardsAfterItsCountdownAndIsReported()
    {
        rig.Start().Play(0.5f);
        var story = new List<string>();
        AdInhouseController.OnAdCloseEvent += _ => story.Add("close event");
        // With game time stopped, the film and its countdown must run on real time.
        Clock.TimeScale = 0;
        controller.ShowVideoAds(() => story.Add("reward"), () => story.Add("closed"));
        var video = rig.App.Scenes.Find<KVXVideoAds>()!;

        rig.Play(0.05f);
        var first = Pixels();
        rig.Play(0.3f);
        // Different pixels after 0.3 seconds show that the film moves on.
        Assert.NotEqual(first, Pixels());
        rig.Play(14.5f);
        // 0.05 + 0.3 + 14.5 = 14.85 seconds have passed: no close button and no reward yet. The
        // half second played next takes it beyond 15.
        Assert.False(video.Node["Close"].Active);
        Assert.Empty(story);

        rig.Play(0.5f);
        video.OnClickAds();
        video.OnClickClose();
        rig.Play(0.1f);
        // The order matters to callers: the reward comes before both signs of closing.
        Assert.Equal(["reward", "close event", "closed"], story);
        Assert.Equal(
            ["""{"campId":"sample","act":1,"type":6}""", """{"campId":"sample","act":2,"type":6}"""],
            rig.Sent("/api/ads/interact").Select(report => report.Text));

        byte[] Pixels() => ((BitmapSprite)video.Node["Creative"].Get<Image>().Sprite!).ToPng();
    }

    [Fact]
    public void ShowingAnEmptySlotFailsAndAsksForACampaign()
    {
        // A campaign without ads leaves each slot empty.
        Offer();
        rig.Start().Play(0.5f);
        var failures = new List<string>();
        AdInhouseController.OnAdLoadFailEvent += error => failures.Add(error.Message);
        AdInhouseController.OnAdOpenedEvent += _ => failures.Add("opened");
        // Counted beforehand, so that Skip leaves only the loads that the failed show caused;
        // Single then insists on exactly one.
        var loads = rig.Sent("/api/ads/load").Count;

        controller.ShowVideoAds(null, null);
        rig.Play(0.1f);

        Assert.Equal(["Load Ad VideoAdPortrait failed"], failures);
        Assert.Null(rig.App.Scenes.Find<KVXVideoAds>());
        Assert.Equal("GET /api/ads/load?type=6", rig.Sent("/api/ads/load").Skip(loads).Single().Line);
    }

    /// <summary>
    /// A source of "0" tries the house ad first and "1" the provider. If the first has nothing
    /// ready the other steps in, an unknown source such as "?" gives the house ad, and with neither
    /// ready nothing is shown.
    /// </summary>
    [Theory]
    [InlineData("0", true, true, "house")]
    [InlineData("0", false, true, "provider")]
    [InlineData("1", true, true, "provider")]
    [InlineData("?", true, false, "house")]
    [InlineData("1", false, false, "")]
    public void TheBackendSaysWhoseAdIsTriedFirst(string source, bool houseReady, bool providerReady, string shown)
    {
        rig.Answer("/api/ads/getAdSource", () => Replies.Text(source));
        if (!houseReady) Offer();
        var seen = "";
        var manager = new Manager { adInhouseController = controller };
        Open(new Node("Ads").With(manager).With(new Provider(providerReady, () => seen += "provider")));
        AdInhouseController.OnAdOpenedEvent += _ => seen += "house";
        rig.Start().Play(0.5f);

        manager.ShowInterstitial(null, null);
        rig.Play(0.2f);
        // Both outlets append to the same text, so showing two ads would fail as well.
        Assert.Equal(shown, seen);
    }

    /// <summary>Two frames of two by two pixels, red and then blue.</summary>
    private const string TwoFrameGif =
        "R0lGODlhAgACAPAAAP8AAAAAACH5BAAKAAAAIf8LTkVUU0NBUEUyLjADAQAAACwAAAAAAgACAAACAoRRACH5BAAKAAAALAAAAAACAAIAgAAA/wAAAAIChFEAOw==";

    /// <summary>Two by two red pixels, which the decoder would read.</summary>
    private const string RedBmp =
        "Qk2aAAAAAAAAAIoAAAB8AAAAAgAAAAIAAAABABgAAAAAABAAAAAAAAAAAAAAAAAAAAAAAAAAAAD/AAD/AAD/AAAAAAAA/0JHUnMAAAAAAAAAAAAAAAAAAAAA" +
        "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAEAAAAAAAAAAAAAAAAAAAAAAD/AAD/AAAAAP8AAP8AAA==";

    /// <summary>
    /// Uses the active scene of the rig's present app, so after a restart the tree goes into the
    /// new one.
    /// </summary>
    private Node Open(Node tree) => rig.App.Scenes.Active.Root.AddChild(tree);

    /// <summary>
    /// The reply ignores which type was asked for, so each load gets the same items. It holds from
    /// the next request on, also after a restart.
    /// </summary>
    private void Offer(params AdsItem[] items) => rig.Answer("/api/ads/load", () => Replies.Record(new Campaign { id = "c", ads = [.. items] }));

    private sealed class Manager : KVXAdManager;

    /// <summary>
    /// Stands for an outside ad provider with a fixed readiness. Loading does nothing, and showing
    /// only records the call: neither the reward nor the closing call-back is run.
    /// </summary>
    private sealed class Provider(bool ready, Action show) : Component, IAdsInterface
    {
        public bool IsVideoRewardAdsReady() => ready;
        public bool IsInterstitialAdsReady() => ready;
        public void LoadRewardedVideo() { }
        public void LoadInterstitial() { }
        public void ShowVideoAds(Action? onUserEarnedReward, Action? onAdClosed) => show();
        public void ShowInterstitial(Action? onAdClosed) => show();
    }
}
