using Limits = KVX.Utilities.Constants;

namespace KVX;

// The two analytics queues and their upload. A failed post puts its events back, to leave with a later trigger.
// A post refused for its token puts them aside for one more try with the next token; refused again, they are dropped,
// so that a backend that keeps refusing does not receive the whole queue with every post.
public abstract partial class KVXBehaviour
{
    private const int MaxConcurrentPosts = 4;

    private readonly EventQueue requestQueue = new();
    private readonly EventQueue requestQueueSendNow = new();
    private readonly EventQueue refusedQueue = new();
    private readonly EventQueue refusedQueueSendNow = new();
    private readonly Lock refusals = new();
    private readonly SemaphoreSlim postSlots = new(MaxConcurrentPosts);

    // What triggers have asked for but could not start yet, every slot being taken. A failure calls it off.
    private int batchesDue;
    private volatile bool sendNowDue;
    private volatile bool refusedDue;

    /// <summary>Successful logins so far: tells a refusal of the token in use from one of a token since replaced.</summary>
    private int logins;

    public Dictionary<string, EventType> EventTypes { get; private set; } = KVXAnalytics.InitEventType();

    /// <summary>Without threads, posts go through the main-thread sender and nothing is flushed at a pause.</summary>
    public bool HasBackgroundThreads { get; set; } = !OperatingSystem.IsBrowser();

    public int QueuedEventCount => requestQueue.Count + requestQueueSendNow.Count + refusedQueue.Count + refusedQueueSendNow.Count;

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
        // Refused events need a new token, and a refusal too soon after the last one asks for none.
        if (IsLoggedIn && !refusedDue && refusedQueue.Count + refusedQueueSendNow.Count > 0) AskForRelogin();
        if ((sendNowDue || refusedDue || batchesDue > 0) && MayUpload) StartDuePosts();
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

    /// <summary>A new token has come: what was refused for the last one gets its one more try.</summary>
    private void RetryRefused()
    {
        lock (refusals)
        {
            logins++;
            refusedDue = true;
        }
    }

    private void StartDuePosts()
    {
        if (sendNowDue && postSlots.Wait(0))
        {
            sendNowDue = false;
            StartPost(requestQueueSendNow, EventQueue.Capacity);
        }
        if (refusedDue)
        {
            // Cleared before the takes, so that events put aside meanwhile are taken now or raise it again.
            refusedDue = false;
            if (!StartRetry(refusedQueueSendNow, requestQueueSendNow) | !StartRetry(refusedQueue, requestQueue)) refusedDue = true;
        }
        while (batchesDue > 0 && requestQueue.Count >= BatchSize && postSlots.Wait(0))
        {
            Interlocked.Decrement(ref batchesDue);
            StartPost(requestQueue, BatchSize);
        }
    }

    /// <summary>Whether nothing is left aside in <paramref name="refused"/>, or a post of it has begun.</summary>
    private bool StartRetry(EventQueue refused, EventQueue home)
    {
        if (refused.Count == 0) return true;
        if (!postSlots.Wait(0)) return false;
        StartPost(refused, EventQueue.Capacity, home);
        return true;
    }

    private void StartPost(EventQueue queue, int limit, EventQueue? home = null)
    {
        var post = Post(DomainHelper.GetLogEventUrl(), queue, limit, home);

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

    /// <summary>
    /// Posts the head of a queue; what fails goes back to <paramref name="home"/>, by default the same queue.
    /// The caller has taken a slot, which this gives back.
    /// </summary>
    private async Task Post(string url, EventQueue queue, int limit = EventQueue.Capacity, EventQueue? home = null)
    {
        try
        {
            var batch = queue.Take(limit);
            if (batch.Count == 0) return;

            home ??= queue;
            int login = logins;
            var request = RequestInfo.Post(url);
            GetRequestResolver().Resolve(request, batch);
            await (HasBackgroundThreads
                ? SendRequestAsync(request, GiveBack, () => PutAside(batch, home, login))
                : SendOnMainThread(request, GiveBack, () => PutAside(batch, home, login))).ConfigureAwait(false);

            void GiveBack()
            {
                Interlocked.Exchange(ref batchesDue, 0);
                home.Add(batch);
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

    /// <summary>Keeps a batch refused for its token for the next one, but drops the events refused before.</summary>
    /// <param name="login">The login whose token the batch was sent with.</param>
    private void PutAside(List<EventItem> batch, EventQueue home, int login)
    {
        int dropped = batch.RemoveAll(item => item.wasRefused);
        if (dropped > 0) LogError($"{dropped} analytics events dropped: refused again after a new login");
        foreach (var item in batch) item.wasRefused = true;

        lock (refusals)
        {
            (home == requestQueueSendNow ? refusedQueueSendNow : refusedQueue).Add(batch);

            // A post that left before the latest login has yet to meet the new token.
            if (login != logins) refusedDue = true;
        }
    }

    private Task SendOnMainThread(RequestInfo request, Action onError, Action onRefused)
    {
        var ended = new TaskCompletionSource();
        Send<string>(request, _ => ended.TrySetResult(), (status, _) =>
        {
            (status == HttpReply.Unauthorized ? onRefused : onError)();
            ended.TrySetResult();
        });
        return ended.Task;
    }
}
