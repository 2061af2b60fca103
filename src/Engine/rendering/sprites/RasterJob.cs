using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>
/// Pixels of a sprite that a worker thread makes while another picture of it stands in; the game thread may take the
/// work over, or wait for it, when the picture can stand in no longer.
/// </summary>
/// <param name="parts">The jobs that the workers do for it, when it only lays their pixels together.</param>
internal sealed class RasterJob(
    Func<SKImage> make, float scale, SKPointI origin = default, SKRectI shown = default, RasterJob[]? parts = null)
{
    private const int Waiting = 0, Making = 1, Done = 2;

    private readonly ManualResetEventSlim done = new();
    private int state;
    private SKImage? made;
    private ExceptionDispatchInfo? failure;
    private bool isCancelled;

    public float Scale => scale;

    /// <summary>Where a tile's first pixel lies in the whole raster; a whole raster's job has none.</summary>
    public SKPointI Origin => origin;

    public SKRectI Shown => shown;

    public bool IsTile => !shown.IsEmpty;

    /// <summary>The frame that first asked for it, and the last that did.</summary>
    public long Asked { get; set; }

    public long LastWanted { get; set; }

    public bool IsDone
    {
        get
        {
            if (parts is null)
                return Volatile.Read(ref state) == Done;
            foreach (var part in parts)
            {
                if (!part.IsDone)
                    return false;
            }
            return true;
        }
    }

    /// <summary>Makes the pixels on this thread, unless the game thread has begun or given up on them.</summary>
    public void Run()
    {
        if (Interlocked.CompareExchange(ref state, Making, Waiting) != Waiting)
            return;

        SKImage? image = null;
        try
        {
            if (!Volatile.Read(ref isCancelled))
                image = make();
        }
        catch (Exception e)
        {
            // Given to whoever finishes the job, as it would have been had the game thread made it.
            failure = ExceptionDispatchInfo.Capture(e);
        }
        lock (done)
        {
            if (isCancelled)
                image?.Dispose();
            else
                made = image;
            Volatile.Write(ref state, Done);
            done.Set();
        }
    }

    /// <summary>Waits until the pixels are made, by whoever began them.</summary>
    public void Wait()
    {
        foreach (var part in parts ?? [])
            part.Wait();
        if (parts is null && Volatile.Read(ref state) != Done)
            done.Wait();
    }

    /// <summary>The pixels, made here if no worker has begun them, or once the worker that makes them is done.</summary>
    public Raster Finish()
    {
        Run();
        done.Wait();
        done.Dispose();
        failure?.Throw();
        return new Raster(made!, scale, origin, shown);
    }

    /// <summary>Nobody wants the pixels any more: they are not made, or are let go of as soon as they are.</summary>
    public void Cancel()
    {
        foreach (var part in parts ?? [])
            part.Cancel();
        lock (done)
        {
            isCancelled = true;
            made?.Dispose();
            made = null;
        }
    }
}
