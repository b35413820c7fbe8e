namespace Poplark.Frame;

/// <summary>Small aids for trying things out.</summary>
public static class Util
{
    public static string GetMethodName(Action action) => action.Method.Name;

    /// <summary>Waits only the whole seconds of the delay.</summary>
    public static Routine DelayCall(Action? action, float delay) =>
        App.Run(Routine.Delayed(Wait.Seconds((int)delay), () => action?.Invoke()));

    public static void Log(string message) => Engine.Log.Info(message);

    public static void LogError(string message) => Engine.Log.Error(message);

    /// <summary>A page's console is where a web build would put this; a desktop has no page, so it goes to the log.</summary>
    public static void JavascriptLog(string msg) => Log(msg);

    /// <summary>Shows a picture over everything for one frame, measured from the screen's top left corner.</summary>
    public static void DrawActualSizeTexture(Vector2 pos, Sprite texture, float scale) =>
        Flash(pos, new Node("Texture").Sized(texture.Size.X * scale, texture.Size.Y * scale).With(new Image { Sprite = texture }));

    /// <summary>Shows a text over everything for one frame, measured from the screen's top left corner.</summary>
    public static void DrawSimpleText(Vector2 pos, TextStyle style, string text) =>
        Flash(pos, Texts.Snug(Phrase.Raw(text), style, Screen.Width));

    private static void Flash(Vector2 pos, Node drawing) => SceneSet.Current.Persistent.Root
        .AddChild(Canvas.Create("Sketch", Depth.Outside).Containing(drawing.Docked(Anchor.TopLeft, pos.X, -pos.Y)))
        .DestroyAfter(0, realTime: true);
}
