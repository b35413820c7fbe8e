namespace Poplark.Look;

/// <summary>Presses a button for the back key, unless something covers it. One key press serves one button.</summary>
public sealed class BackKey(Button button) : Component
{
    protected override void Update()
    {
        if (!Input.BackPressed || Input.NodeAt(Node.ScreenRect.Center)?.IsWithin(Node) != true || !TryClaim())
            return;
        button.Click();
    }

    /// <summary>True for the first to ask in a frame in which the back key went down.</summary>
    public static bool TryClaim()
    {
        var claim = App.State<Claim>();
        bool isFree = Input.BackPressed && claim.Frame != Clock.Frame;
        claim.Frame = Clock.Frame;
        return isFree;
    }

    private sealed class Claim
    {
        public long Frame { get; set; }
    }
}
