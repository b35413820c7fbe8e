namespace Poplark.Meta;

/// <summary>Shows the banner a little after its screen opens, and takes it away again if the machine cannot keep up.</summary>
public sealed class SmartBanner : Component
{
    private const float ShowDelay = 2, SettleSeconds = 7;
    private const int MeasuredFrames = 90;
    private const float LeastFrameRate = 30;

    protected override void Start() => Run(ShowAndMeasure());

    private static IEnumerator<Wait> ShowAndMeasure()
    {
        AdsController.Instance.HideBanner();
        yield return Wait.Seconds(ShowDelay);
        AdsController.Instance.RestoreBanner();
        yield return Wait.Seconds(SettleSeconds);
        float deltaTime = 0;
        for (int frame = 0; frame < MeasuredFrames; frame++)
        {
            deltaTime += Clock.RealDeltaTime;
            yield return Wait.Frame;
        }
        if (MeasuredFrames / deltaTime < LeastFrameRate)
            AdsController.Instance.HideBanner();
    }
}
