namespace Story.LetterBoxing.Core;

/// <summary>On screens as wide as a tablet's, switches on what keeps a picture at its drawn shape.</summary>
public sealed class SetUpAspectEngineWithScreen : Component
{
    public const float WideFrom = 0.6f;

    public Component? aspectRatioFitter { get; init; }

    /// <summary>Anything that holds the screen at a fixed shape with bars; none is needed where the fitter covers.</summary>
    public Component? aspectRatioEnforcer { get; init; }

    public static bool IsWide(float aspect) => aspect >= WideFrom;

    protected override void Awake()
    {
        bool wide = IsWide(Screen.Aspect);
        aspectRatioFitter?.Enabled = wide;
        aspectRatioEnforcer?.Enabled = wide;
    }
}
