/*
 * Loads queued resources in one batch. Requests go onto a stack through Request, and DealRequest
 * then fixes the total and starts up to three, each posted to the host. Finish looks the asset up,
 * hands it to the request's handler, refills the free slot and reports progress. Make the requests
 * before calling DealRequest, because the total is counted there.
 */
namespace Marrowvale.Game;

/// <summary>One resource that is waiting to be loaded.</summary>
public sealed record LoadRequest(string path, Action<object, LoadRequest>? completeHandler, Type type, int tagID);

/// <summary>Loads a queue of resources a few to a frame, the last request first, and reports its progress.</summary>
public sealed class LoadResource
{
    private const int maxRequsetNum = 3;

    private readonly Stack<LoadRequest> queued = new();
    private Action<int, int>? onLoadProceed;
    private int running;

    public int amount { get; private set; }
    public int completeCount { get; private set; }
    public bool complete { get; private set; }

    public void Request(string path, Action<object, LoadRequest>? onLoadComplete = null, Type? type = null, int tagID = 0) =>
        queued.Push(new LoadRequest(path, onLoadComplete, type ?? typeof(Template), tagID));

    /// <param name="onLoadProceed">Gets the number of finished loads and the number of all.</param>
    public void DealRequest(Action<int, int>? onLoadProceed)
    {
        // The total is not set back after a batch, so an instance runs a single non-empty batch.
        if (amount != 0)
        {
            Log.Write("multiple load");
            return;
        }

        this.onLoadProceed = onLoadProceed;
        amount = queued.Count;
        // With an empty queue nothing is posted and no progress is reported, so completion is set
        // here.
        complete = amount == 0;
        StartLoads();
    }

    private static object? Find(LoadRequest request)
    {
        // Sprites have their own lookup. An asset of another type than requested counts as
        // missing.
        var asset = request.type == typeof(Sprite) ? Sprite.Find(request.path) : Resources.Find<object>(request.path);
        return request.type.IsInstanceOfType(asset) ? asset : null;
    }

    private void StartLoads()
    {
        // With five requests, the fifth, fourth and third start at once; the second starts when
        // one of them finishes.
        while (running < maxRequsetNum && queued.TryPop(out var request))
        {
            running++;
            Host.Post(() => Finish(request));
        }
    }

    private void Finish(LoadRequest request)
    {
        if (Find(request) is { } asset)
            request.completeHandler?.Invoke(asset, request);
        else
            Log.Write($"Resource: '{request.path}' is null");

        running--;
        // A missing asset counts as finished too, so the progress can still reach the total.
        completeCount++;
        StartLoads();
        // StartLoads has just refilled the slots, so zero running means that the queue is empty as
        // well.
        complete = running == 0;
        onLoadProceed?.Invoke(completeCount, amount);
    }
}
