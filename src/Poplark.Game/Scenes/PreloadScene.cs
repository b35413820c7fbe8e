namespace Poplark.Scenes;

/// <summary>The start-up scene: the services that live until exit, and the order in which they load.</summary>
public static class PreloadScene
{
    public static Node Build()
    {
        // The backend client exists before the services that subscribe to it, and first speaks once they have.
        KVX.KVXInitialization.LoadSettings();
        App.Current.Post(KVX.KVXInitialization.OnRuntimeInitialized);

        var remote = new FirebaseServiceController();
        var segments = new PlayerClassifyController();
        var data = new DataController();
        var ads = new AdsController();

        remote.onFirebaseInited.Add(segments.LoadData);
        remote.onFirebaseInited.Add(ads.LoadAdsData);
        remote.onFirebaseInited.Add(data.LoadRemoteConfigEndless);
        remote.onFirebaseInited.Add(remote.CheckAndSetProperty);
        remote.onFirebaseInited.Add(data.LoadLocal);

        // The splash is the first frame: its pictures bake on workers while the services below wake.
        var splash = LoadingScene.Splash("Splash", Depth.Loading - 1);
        _ = Art.Prepare(splash);

        return new Node("StartUp").Containing(
            splash,
            Service(new DataManager { agreeLoadNewData = false }),
            Service(new Story.Example.GameResource()),
            Service(new Story.Example.VibratorController()),
            Service(remote),
            Service(segments),
            Service(new APIController()),
            Service(new KVX.NotificationManager()),
            Service(data),
            ads.Create(),
            AppOpenAdController.Create(),
            LoadingVideoAd.Create().With(new ConsentPrompt()),
            Service(new PushNotificationController()),
            Service(new IAPSilentProcesser()),
            Service(new Liveops.LiveopsStartUp()),
            Service(new Liveops.DataWrapperLiveops()),
            Service(new Liveops.LiveopsTracking()),
            Service(new Liveops.WinStreakController()),
            Service(new Liveops.QuestController()),
            Service(new Liveops.WeeklyQuestController()),
            Service(new GeneralController()),
            Service(new SoundController()),
            Service(new ResolutionLimiter()),
            Service(new TesterOverlay()),
            Service(new FrameRateOverlay()),
            Service(new LanguageManager()),
            Service(new LevelDataController()),
            Service(new SceneController()),
            Service(new PopupFront()));
    }

    private static Node Service(Component service) => new Node(service.GetType().Name).With(service);
}
