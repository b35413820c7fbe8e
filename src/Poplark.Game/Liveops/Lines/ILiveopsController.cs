namespace Liveops;

/// <summary>A kind of timed event that lines can run.</summary>
public interface ILiveopsController
{
    /// <summary>The event id by which lines select it.</summary>
    string ID { get; }

    void StartEvent(int lineId);

    /// <summary>Resumes the event that the line is running: at start-up, and on each return to the map.</summary>
    void ContinueEvent(int lineId);

    /// <summary>Forgets whatever event state is held in memory.</summary>
    void Dispose();
}
