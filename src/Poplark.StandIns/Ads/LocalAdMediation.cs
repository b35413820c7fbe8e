/*
 * Plays the part of an ad mediation service with delays and flags, and sends each outcome out
 * through Reported. Load puts a unit in the loaded table after a delay; Show takes it out and
 * opens an AdCard, whose callback reports the reward and the hiding. Banners run apart from this:
 * CreateBanner starts a routine that renews the load state, while Step puts a strip into the
 * current slot. The routine and Step meet in isBannerLoaded and banner.
 */
using Poplark.Look;
using Poplark.Meta;
using Poplark.Platform;

namespace Poplark.StandIns;

/// <summary>Loads, fails, pays and reports like a mediation service, and shows playing tips in place of ads.</summary>
public sealed class LocalAdMediation : IAdMediation, IFrameSystem
{
    private const string NetworkName = "Stand-in";
    private const float BannerRefreshSeconds = 30;

    /// <summary>
    /// Keyed by unit id. An entry is good for one showing, because Show removes it.
    /// </summary>
    private readonly Dictionary<string, AdFormat> loaded = [];
    private bool isBannerLoaded, isBannerWanted, isShowing;
    private string bannerUnit = "";
    private Node? banner;

    public event Action? Initialized;
    public event Action<AdFormat, AdEvent, AdInfo>? Reported;

    /// <summary>Real seconds that a load takes.</summary>
    public float LoadSeconds { get; set; } = 0.3f;

    public bool FailsToLoad { get; set; }
    public bool FailsToShow { get; set; }
    public bool HasUserConsent { get; private set; }

    private bool CanLoad => !FailsToLoad && App.Service<INetwork>().IsReachable;

    public void Initialize() => App.Current.Post(() => Initialized?.Invoke());

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;

    public void Load(AdFormat format, string unitId) => App.Run(Routine.Delayed(Wait.RealSeconds(LoadSeconds), () =>
    {
        // The network and FailsToLoad are looked at when the delay ends, not when Load is called.
        if (CanLoad)
            loaded[unitId] = format;
        Report(format, unitId, CanLoad ? AdEvent.Loaded : AdEvent.LoadFailed);
    }));

    public bool IsReady(string unitId) => !isShowing && loaded.ContainsKey(unitId);

    /// <summary>Lets every loaded ad go stale.</summary>
    public void Expire() => loaded.Clear();

    public void Show(string unitId)
    {
        // The removal comes before the FailsToShow test, so an ad that is made to fail is used up
        // too and must be loaded again.
        if (!loaded.Remove(unitId, out var format) || FailsToShow)
        {
            App.Current.Post(() => Report(format, unitId, AdEvent.DisplayFailed));
            return;
        }
        isShowing = true;
        AdCard.Show(format == AdFormat.Rewarded, wasWatched =>
        {
            // Cleared before the reports, so that a listener who asks IsReady from one of them is
            // not told that an ad is still showing.
            isShowing = false;
            // The reward is reported ahead of Hidden, so a listener that settles up on Hidden
            // already knows of it. A rewarded ad left early reports Hidden alone.
            if (wasWatched && format == AdFormat.Rewarded)
                Report(format, unitId, AdEvent.RewardReceived);
            Report(format, unitId, AdEvent.Hidden);
        });
        Report(format, unitId, AdEvent.Displayed);
        Report(format, unitId, AdEvent.RevenuePaid);
    }

    public void CreateBanner(string unitId, Color background, params (string Name, string Value)[] extraParameters)
    {
        bannerUnit = unitId;
        App.Run(KeepBannerFresh());
    }

    public void ShowBanner() => isBannerWanted = true;

    public void HideBanner() => isBannerWanted = false;

    void IFrameSystem.Step()
    {
        var slot = isBannerWanted && isBannerLoaded ? BannerAds.Slot : null;
        // With no slot, an attached strip is only switched off, and it returns with the same tip
        // when the banner is wanted again.
        if (banner.IsAlive())
            banner.Active = banner.Parent == slot;
        // A different slot gets a new strip, which takes the next tip and reports revenue once
        // more.
        if (slot is not null && (!banner.IsAlive() || banner.Parent != slot))
        {
            banner?.Destroy();
            banner = slot.AddChild(BannerStrip());
            Report(AdFormat.Banner, bannerUnit, AdEvent.RevenuePaid);
        }
    }

    private static Node BannerStrip()
    {
        var (tip, art) = AdTips.Next();
        return Panels.Card(0, 0).Named("Banner").Filling().With(new HitArea()).Containing(
            Picture.Of(art, 54).Pinned(Anchor.Left, 42, 3),
            Texts.Box(tip, TextStyles.Body.Sized(22), 420, 60, TextAlign.Left).Docked(Anchor.Left, 80, 3),
            Texts.Box("ad_stand_in", TextStyles.Note.Sized(18) with { LeastSize = 14 }, 96, 56).Docked(Anchor.Right, -12, 3));
    }

    private IEnumerator<Wait> KeepBannerFresh()
    {
        yield return Wait.RealSeconds(LoadSeconds);
        while (true)
        {
            // A banner that is loaded and out of sight is not refreshed.
            if (!isBannerLoaded || banner is { ActiveInScene: true })
            {
                // Dropping the strip makes Step build a fresh one, provided that this load
                // succeeds and the banner is wanted.
                banner?.Destroy();
                banner = null;
                isBannerLoaded = CanLoad;
                Report(AdFormat.Banner, bannerUnit, isBannerLoaded ? AdEvent.Loaded : AdEvent.LoadFailed);
            }
            // A failed load also waits this long before the next try.
            yield return Wait.RealSeconds(BannerRefreshSeconds);
        }
    }

    private void Report(AdFormat format, string unitId, AdEvent happening)
    {
        var (name, revenue) = format switch
        {
            AdFormat.Rewarded => ("REWARDED", 0.01),
            AdFormat.Interstitial => ("INTER", 0.005),
            _ => ("BANNER", 0.0002),
        };
        App.Current.Guard(() => Reported?.Invoke(format, happening, new AdInfo(unitId, name, NetworkName, "", revenue)));
    }
}
