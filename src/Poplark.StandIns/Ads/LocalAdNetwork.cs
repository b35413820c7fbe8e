/*
 * Simulates loading and showing an app-open ad. LoadAppOpenAd waits for LoadSeconds, then gives
 * its callback either an Ad or an error text, depending on the network at that moment. The Ad
 * opens an AdCard and raises its events around it; it holds on to the network object that made it,
 * so FailsToShow counts as it stands when the ad is shown.
 */
using Poplark.Platform;

namespace Poplark.StandIns;

/// <summary>Serves a playing tip as the app-open ad.</summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    /// <summary>Real seconds that a load takes.</summary>
    public float LoadSeconds { get; set; } = 0.3f;

    public bool FailsToShow { get; set; }
    public bool HasUserConsent { get; private set; }

    public void Initialize() { }

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;

    public void LoadAppOpenAd(string unitId, Action<IAppOpenAd?, string?> onLoaded) =>
        App.Run(Routine.Delayed(Wait.RealSeconds(LoadSeconds), () =>
        {
            if (App.Service<INetwork>().IsReachable)
                onLoaded(new Ad(this), null);
            else
                onLoaded(null, "No network");
        }));

    private sealed class Ad(LocalAdNetwork network) : IAppOpenAd
    {
        private static readonly AdValue Value = new(2500, "USD");

        public event Action<AdValue>? Paid;
        public event Action? ImpressionRecorded;
        public event Action? Opened;
        public event Action? Closed;
        public event Action<string>? FailedToOpen;

        // A tip leads nowhere.
        event Action? IAppOpenAd.Clicked { add { } remove { } }

        public AdResponse? Response { get; } = new("stand-in", "Stand-in");
        public bool CanShow { get; private set; } = true;

        public void Show()
        {
            // Cleared before the outcome is known, so a failed showing uses the ad up as well.
            CanShow = false;
            if (network.FailsToShow)
            {
                FailedToOpen?.Invoke("The stand-in was told to fail");
                return;
            }
            // Closed waits for the player to leave the card, so it follows the three events below,
            // which are raised straight away.
            AdCard.Show(isRewarded: false, _ => Closed?.Invoke());
            Opened?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(Value);
        }

        public void Destroy() => CanShow = false;
    }
}
