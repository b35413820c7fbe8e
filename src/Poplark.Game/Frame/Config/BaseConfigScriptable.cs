namespace Poplark.Frame;

/// <summary>A table that is filled once, by the start-up load.</summary>
public abstract class BaseConfigScriptable
{
    public abstract void LoadData();
}
