namespace Poplark.Look;

/// <summary>Sorting orders, back to front. Scenery and the board lie below <see cref="Hud"/>.</summary>
public static class Depth
{
    public const int Backdrop = -100;
    public const int Hud = 100;
    public const int Screen = 200;
    public const int Popup = 300;
    public const int Reward = 400;
    public const int Flying = 500;
    public const int Tutorial = 600;
    public const int Banner = 30500;
    public const int Loading = 31000;

    /// <summary>Ads and the store's sheet, which on a phone would be another app.</summary>
    public const int Outside = 31500;
}
