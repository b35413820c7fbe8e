namespace Story;

/// <summary>Marks in the log when an object it sits on is shown and hidden, for finding out which one is.</summary>
public sealed class Test : Component
{
    protected override void OnEnable() => Log.Info("111111111111111");

    protected override void OnDisable() => Log.Info("22222222222222222");
}
