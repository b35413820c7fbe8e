/*
 * Hands out a fixed list of tips in order, with one counter in the app's state shared by
 * full-screen cards and banners.
 */
namespace Poplark.StandIns;

/// <summary>The playing tips that stand in for ads, in turn.</summary>
internal sealed class AdTips
{
    private static readonly (string Key, string Art)[] Tips =
    [
        ("ad_tip_drop", "bubbles/normal_red"),
        ("ad_tip_wall", "items/bouncy"),
        ("ad_tip_swap", "items/extra_swap"),
        ("ad_tip_rainbow", "items/rainbow"),
        ("ad_tip_stars", "items/hammer"),
        ("ad_tip_spare", "items/star"),
    ];

    private int shown;

    /// <summary>
    /// The counter only grows: with six tips the seventh call finds 6, and 6 % 6 starts again at 0.
    /// </summary>
    public static (string Key, string Art) Next() => Tips[App.State<AdTips>().shown++ % Tips.Length];
}
