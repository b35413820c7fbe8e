/*
 * Shows a row of boost icons, then sends each armed one to the place it affects. Spawn builds the
 * popup and its icons, and Start runs Play, which hides the unarmed icons, lingers, launches the
 * flights, dismisses the popup and lastly switches on the lasting effects. Boosts and
 * boostElements run in parallel, so one index must mean the same boost in both.
 */
namespace Poplark.Play;

/// <summary>The boosts armed before the level fly to where they act: the cannon, the score, the partner.</summary>
public sealed class ActivedBoosterTutorial : Popup
{
    private const float Linger = 0.75f, FlySeconds = 0.5f;
    private const float IconSize = 150;

    private static readonly CollectibleType[] Boosts = [CollectibleType.Extra_Swap, CollectibleType.Double_Point, CollectibleType.Gather];

    private readonly List<GameBoost> activedBoosts;
    private Node[] boostElements = [];

    private ActivedBoosterTutorial(IEnumerable<GameBoost> boosts) => activedBoosts = [.. boosts];

    protected override float CloseSeconds => 0.5f;

    public static Node Spawn(IEnumerable<GameBoost> boosts)
    {
        var intro = new ActivedBoosterTutorial(boosts);
        intro.boostElements = [.. Boosts.Select(boost => Picture.Of(boost.Icon(), IconSize).Named($"{boost}").Beating())];
        return Dialog.Over(Stack.Column(20,
                Panels.Ribbon("boost_intro_title", 520, Tone.Plum),
                Stack.Row(24, intro.boostElements)), covered: false)
            .Named(nameof(ActivedBoosterTutorial)).With(intro);
    }

    /// <summary>
    /// The cast relies on a boost having the same numeric value in both enums.
    /// </summary>
    public bool IsBoostActive(CollectibleType boostId) => activedBoosts.Contains((GameBoost)boostId);

    protected override void Start()
    {
        base.Start();
        Run(Play());
    }

    private IEnumerator<Wait> Play()
    {
        for (int i = 0; i < Boosts.Length; i++)
            boostElements[i].Active = IsBoostActive(Boosts[i]);
        yield return Wait.Seconds(Linger);
        foreach (var (i, boost) in Boosts.Index())
        {
            // An icon is inactive here when its boost is not armed; one without a target, as when
            // there is no GameUI, stays in the row and does not fly.
            if (!boostElements[i].Active || Target(boost) is not { } target)
                continue;
            boostElements[i].Active = false;
            var prop = Picture.Of(boost.Icon(), IconSize).Named("Prop").Floating();
            Node.AddChild(prop).Position = boostElements[i].Position;
            prop.TweenMove(target.Position, FlySeconds).Ease(Ease.InOutQuad);
            prop.TweenScale(0.5f, FlySeconds);
            prop.DestroyAfter(FlySeconds);
        }
        // Closing starts together with the flights and takes the same 0.5 s, so the two overlap.
        Dismiss();
        yield return Wait.Seconds(FlySeconds);
        // Lit only after the flight time, so that the effect appears as its icon arrives;
        // Extra_Swap has none to light here.
        if (IsBoostActive(CollectibleType.Double_Point))
            GameUI.InstanceOrNull?.x2BoostEffect.Active = true;
        if (IsBoostActive(CollectibleType.Gather))
            ShooterController.Instance.partnerController.gartherBoostEffect.Active = true;
    }

    /// <summary>
    /// The last case serves Gather, but a boost newly added to Boosts would also fly to the partner
    /// unless given its own case.
    /// </summary>
    private static Node? Target(CollectibleType boost) => boost switch
    {
        CollectibleType.Extra_Swap => ShooterController.Instance.BallParent,
        CollectibleType.Double_Point => GameUI.InstanceOrNull?.x2BoostEffect.Parent,
        _ => ShooterController.Instance.partnerController.Node,
    };
}
