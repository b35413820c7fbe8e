namespace Poplark.Scenes;

/// <summary>The start-up scene: the services that live until exit, and the order in which they load.</summary>
public static class PreloadScene
{
    public static Node Build()
    {
        var remote = new FirebaseServiceController();
        var segments = new PlayerClassifyController();
        var data = new DataController();

        remote.onFirebaseInited.Add(segments.LoadData);
        // PENDING(AdsController): remote.onFirebaseInited.Add(ads.LoadAdsData), and a Service(ads) below
        remote.onFirebaseInited.Add(data.LoadRemoteConfigEndless);
        remote.onFirebaseInited.Add(remote.CheckAndSetProperty);
        remote.onFirebaseInited.Add(data.LoadLocal);

        return new Node("StartUp").Containing(
            Service(remote),
            Service(segments),
            Service(data),
            Service(new GeneralController()),
            Service(new SoundController()),
            Service(new LanguageManager()),
            Service(new LevelDataController()),
            Service(new SceneController()));
    }

    private static Node Service(Component service) => new Node(service.GetType().Name).With(service);
}
