using KVX.Models;

namespace KVX;

/// <summary>Shows a creative's file on the node's image, and plays it in real time if it is a film.</summary>
public sealed class CreativeImage : Component
{
    private Film? film;

    /// <summary>A file that is missing or does not decode shows nothing.</summary>
    public bool Show(KVXAdsData? adsData)
    {
        film?.Dispose();
        film = Read(adsData) is { } bytes ? Film.Decode(bytes) : null;
        Node.Get<Image>().Sprite = film?.Frame;
        return Node.Active = film is not null;
    }

    public static Node Create() => new Node("Creative").With(new Image()).With(new CreativeImage()).Hidden();

    protected override void Update()
    {
        film?.Advance(Clock.RealDeltaTime);
        Node.Get<Image>().Sprite = film?.Frame;
    }

    protected override void OnDestroy() => film?.Dispose();

    private static byte[]? Read(KVXAdsData? adsData)
    {
        try
        {
            return adsData?.IsAdsAvaiable() == true ? File.ReadAllBytes(adsData.GetAdsPath()) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("A house ad cannot be read", error);
            return null;
        }
    }
}
