using KVX.Models;

namespace KVX;

/// <summary>Shows a creative's file on the node's image, and plays it in real time if it is a film.</summary>
public sealed class CreativeImage : Component
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly byte[] JpegSignature = [0xFF, 0xD8, 0xFF];

    private Film? film;

    /// <summary>A file that is missing, of a kind not agreed on, or that does not decode shows nothing.</summary>
    public bool Show(KVXAdsData? adsData)
    {
        film?.Dispose();
        film = Read(adsData) is { } bytes && IsAgreedFormat(adsData!.type, bytes) ? Film.Decode(bytes) : null;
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

    /// <summary>
    /// Pictures come as PNG, JPEG or WebP and films as GIF or WebP. A downloaded file of any other kind never reaches a
    /// decoder, however well it would decode.
    /// </summary>
    private static bool IsAgreedFormat(KVXAdsType type, ReadOnlySpan<byte> bytes)
    {
        bool webP = bytes.Length >= 12 && bytes.StartsWith("RIFF"u8) && bytes[8..12].SequenceEqual("WEBP"u8);
        if (type is KVXAdsType.VideoAdPortrait or KVXAdsType.VideoAdLandscape)
            return webP || bytes.StartsWith("GIF87a"u8) || bytes.StartsWith("GIF89a"u8);
        return webP || bytes.StartsWith(PngSignature) || bytes.StartsWith(JpegSignature);
    }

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
