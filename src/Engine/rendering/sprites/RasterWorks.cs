namespace Marrowvale.Engine;

/// <summary>
/// The worker threads that record sprites' drawings and make their pixels beside the game thread, the newest wish first:
/// in a zoom, the sizes that it has passed are wanted no more.
/// </summary>
internal static class RasterWorks
{
    /// <summary>Half the cores, so that the game thread and the graphics driver keep theirs.</summary>
    public static readonly int WorkerCount = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    private static readonly List<Action> Waiting = [];
    private static readonly SemaphoreSlim Wished = new(0);
    private static bool isStarted;

    public static void Add(RasterJob job) => Add(job.Run);

    /// <summary>Work that the game thread may also do itself, or wait for, when it needs it done.</summary>
    public static void Add(Action job)
    {
        lock (Waiting)
        {
            Waiting.Add(job);
            if (!isStarted)
                Start();
        }
        Wished.Release();
    }

    private static void Start()
    {
        isStarted = true;
        for (var i = 0; i < WorkerCount; i++)
            new Thread(Work) { IsBackground = true, Name = "Rasteriser" }.Start();
    }

    private static void Work()
    {
        while (true)
        {
            Wished.Wait();
            Action job;
            lock (Waiting)
            {
                job = Waiting[^1];
                Waiting.RemoveAt(Waiting.Count - 1);
            }
            job();
        }
    }
}
