namespace Marrowvale.Engine;

/// <summary>
/// The worker threads that make sprites' pixels beside the game thread, the newest wish first: in a zoom, the sizes that
/// it has passed are wanted no more.
/// </summary>
internal static class RasterWorks
{
    /// <summary>Half the cores, so that the game thread and the graphics driver keep theirs.</summary>
    public static readonly int WorkerCount = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    private static readonly List<RasterJob> Waiting = [];
    private static readonly SemaphoreSlim Wished = new(0);
    private static bool isStarted;

    public static void Add(RasterJob job)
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
            RasterJob job;
            lock (Waiting)
            {
                job = Waiting[^1];
                Waiting.RemoveAt(Waiting.Count - 1);
            }
            job.Run();
        }
    }
}
