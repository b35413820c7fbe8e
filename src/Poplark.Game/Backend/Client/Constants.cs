namespace KVX.Utilities;

/// <summary>Limits that the login reply may change.</summary>
public static class Constants
{
    private sealed class Values
    {
        public int LogBatchSize = 10;
        public int DelayTimeSendScore = 20;
        public int DelaySendTimePlay;
    }

    /// <summary>Events in an analytics batch.</summary>
    public static int LogBatchSize { get => State.LogBatchSize; set => State.LogBatchSize = value; }

    /// <summary>Seconds between score posts.</summary>
    public static int DelayTimeSendScore { get => State.DelayTimeSendScore; set => State.DelayTimeSendScore = value; }

    /// <summary>Seconds between play-time reports; 0 turns them off.</summary>
    public static int DelaySendTimePlay { get => State.DelaySendTimePlay; set => State.DelaySendTimePlay = value; }

    private static Values State => App.State<Values>();
}
