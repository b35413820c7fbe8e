using Limits = KVX.Utilities.Constants;

namespace KVX;

// The two analytics queues and their upload. A failed post puts its events back, to leave with a later trigger.
public abstract partial class KVXBehaviour
{
    private const int MaxConcurrentPosts = 4;

    private readonly EventQueue requestQueue = new();
    private readonly EventQueue requestQueueSendNow = new();
    private readonly SemaphoreSlim postSlots = new(MaxConcurrentPosts);

    // What triggers have asked for but could not start yet, every slot being taken. A failure calls it off.
    private int batchesDue;
    private volatile bool sendNowDue;

    public Dictionary<string, EventType> EventTypes { get; private set; } = KVXAnalytics.InitEventType();

    /// <summary>Without threads, posts go through the main-thread sender and nothing is flushed at a pause.</summary>
    public bool HasBackgroundThreads { get; set; } = !OperatingSystem.IsBrowser();

    public int QueuedEventCount => requestQueue.Count + requestQueueSendNow.Count;

    private bool MayUpload => IsLoggedIn && IsAllowTracking && IsOnline;

    internal void AddLogRequestToQueue(EventItem eventItem)
    {
        requestQueue.Add(eventItem);
        SendEventQueue();
    }

    internal void AddLogRequestNowToQueue(EventItem eventItem)
    {
        requestQueueSendNow.Add(eventItem);
        SendEventQueueNow();
    }

    protected override void Update()
    {
        if ((sendNowDue || batchesDue > 0) && MayUpload) StartDuePosts();
    }

    /// <summary>Posts every full batch.</summary>
    private void SendEventQueue()
    {
        if (!MayUpload) return;
        batchesDue = requestQueue.Count / BatchSize;
        StartDuePosts();
    }

    /// <summary>Posts the whole send-now queue as one batch.</summary>
    private void SendEventQueueNow()
    {
        if (!MayUpload) return;
        sendNowDue = true;
        StartDuePosts();
    }

    private static int BatchSize => Math.Min(Limits.LogBatchSize, EventQueue.Capacity);

    private void StartDuePosts()
    {
        if (sendNowDue && postSlots.Wait(0))
        {
            sendNowDue = false;
            StartPost(requestQueueSendNow, EventQueue.Capacity);
        }
        while (batchesDue > 0 && requestQueue.Count >= BatchSize && postSlots.Wait(0))
        {
            Interlocked.Decrement(ref batchesDue);
            StartPost(requestQueue, BatchSize);
        }
    }

    private void StartPost(EventQueue queue, int limit)
    {
        var post = Post(DomainHelper.GetLogEventUrl(), queue, limit);

        // One that needs frames to end must not be waited for at exit, when there are no more.
        if (HasBackgroundThreads) Http.Track(post);
    }

    /// <summary>The game may be about to close: sends all that waits, the urgent queue first.</summary>
    private void FlushEvents()
    {
        if (MayUpload && HasBackgroundThreads) Http.Track(Flush(DomainHelper.GetLogEventUrl()));

        async Task Flush(string url)
        {
            batchesDue = 0;
            foreach (var queue in new[] { requestQueueSendNow, requestQueue })
            {
                await postSlots.WaitAsync().ConfigureAwait(false);
                await Post(url, queue).ConfigureAwait(false);
            }
        }
    }

    /// <summary>Posts the head of a queue. The caller has taken a slot, which this gives back.</summary>
    private async Task Post(string url, EventQueue queue, int limit = EventQueue.Capacity)
    {
        try
        {
            var batch = queue.Take(limit);
            if (batch.Count == 0) return;

            var request = RequestInfo.Post(url);
            GetRequestResolver().Resolve(request, batch);
            await (HasBackgroundThreads ? SendRequestAsync(request, GiveBack) : SendOnMainThread(request, GiveBack))
                .ConfigureAwait(false);

            void GiveBack()
            {
                Interlocked.Exchange(ref batchesDue, 0);
                queue.Add(batch);
            }
        }
        catch (Exception error)
        {
            LogException(error);
        }
        finally
        {
            postSlots.Release();
        }
    }

    private Task SendOnMainThread(RequestInfo request, Action onError)
    {
        var ended = new TaskCompletionSource();
        Send<string>(request, _ => ended.TrySetResult(), (_, _) =>
        {
            onError();
            ended.TrySetResult();
        });
        return ended.Task;
    }
}
