namespace Liveops;

/// <summary>How an event controller reads and writes its line without knowing who stores it.</summary>
public static class LiveopsDataAdapter
{
    public delegate LiveopsLineData GetDataDelegate(int lineId);

    public static Action<int, int>? onStartEvent { get => Bound.Start; set => Bound.Start = value; }
    public static Action<int>? onEndEvent { get => Bound.End; set => Bound.End = value; }
    public static Action<int, string>? onSaveData { get => Bound.Save; set => Bound.Save = value; }
    public static GetDataDelegate? onGetData { get => Bound.Get; set => Bound.Get = value; }

    private static Slots Bound => App.State<Slots>();

    /// <param name="duration">In seconds.</param>
    public static void StartEvent(int lineId, int duration) => onStartEvent?.Invoke(lineId, duration);

    public static void EndEvent(int lineId) => onEndEvent?.Invoke(lineId);

    public static LiveopsLineData? GetLineData(int lineId) => onGetData?.Invoke(lineId);

    public static void SaveCurrentEventDataToLine<T>(int lineId, T eventData) => onSaveData?.Invoke(lineId, Json.Write(eventData));

    /// <summary>The running event's own state; null when there is none or it cannot be read.</summary>
    public static T? LoadCurrentEventStateToLine<T>(int lineId) where T : class =>
        GetLineData(lineId)?.currentEventDataJSON is { Length: > 0 } text
            ? LiveopsUtils.Parse<T>(text, $"The event state of line {lineId}")
            : null;

    private sealed class Slots
    {
        public Action<int, int>? Start;
        public Action<int>? End;
        public Action<int, string>? Save;
        public GetDataDelegate? Get;
    }
}
