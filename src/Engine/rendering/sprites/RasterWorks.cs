using System.Runtime.InteropServices;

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

    /// <summary>How much less the workers weigh than the game's own threads: the pictures that they make can wait.</summary>
    private const int Niceness = 10;

    private const int ProcessPriority = 0;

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
        Yield();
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

    /// <summary>Lets the game thread and the graphics driver go first, where the system allows a thread to say so.</summary>
    private static void Yield()
    {
        if (OperatingSystem.IsLinux())
            _ = SetPriority(ProcessPriority, GetThreadId(), Niceness);
    }

    [DllImport("libc", EntryPoint = "setpriority")]
    private static extern int SetPriority(int which, int who, int priority);

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();
}
