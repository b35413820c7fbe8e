namespace Poplark.Engine;

/// <summary>An engine service that takes part in the frame. It joins through <see cref="App.State{T}"/>.</summary>
public interface IFrameSystem
{
    /// <summary>After the components' fixed updates.</summary>
    void FixedStep() { }

    /// <summary>After updates and routines, before late updates.</summary>
    void Step() { }

    /// <summary>After deferred destruction; also after a pause, a resume and the quit.</summary>
    void EndFrame() { }
}
