namespace Poplark.Frame;

public static class Constants
{
    public const int ScreenWidth = 720;
    public const int ScreenHeight = 1280;
    public const float Gravity = 0.98f;

    /// <summary>The levels that a new player's record has room for; it grows when a later one is recorded.</summary>
    public const int LevelLimit = 500;

    /// <summary>The longest player name.</summary>
    public const int CharacterLimit = 20;
    public const int AdsInterstitialCount = 10;

    /// <summary>Long side first.</summary>
    public static Vector2 ScreenResolution => new(ScreenHeight, ScreenWidth);

    public static string StoreURL => GameSettings.Current.Links.StorePage;

    public static class LevelData
    {
        public const string Path = "Levels/Level";
    }

    public static class Tag
    {
        public const string Border = "Border";
        public const string BorderTop = "BorderTop";
        public const string Bubble = "Bubble";
        public const string BorderBot = "BorderBot";

        /// <summary>The line whose touch ends an endless game.</summary>
        public const string TopCheck = "Top Check";
        public const string SpeedAdjustCheck = "Spawn Check";
    }
}
