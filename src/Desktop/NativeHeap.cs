using System.Runtime.InteropServices;

namespace Marrowvale.Desktop;

/// <summary>
/// Gives memory that the drawing has let go of back to the system. Pictures come and go in pieces of megabytes, and the
/// C library's allocator would otherwise keep the freed pieces, and after a large one it serves even larger ones from
/// what it keeps, so that the game would go on holding the most it ever needed.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Pieces at least this large get pages of their own, which go back as soon as they are freed.</summary>
    private const int OwnPagesFrom = 256 << 10;

    /// <summary>Freed memory at the top of the heap beyond this goes back at once.</summary>
    private const int KeptAtTop = 1 << 20;

    private const int MmapThreshold = -3;
    private const int TrimThreshold = -1;

    private static bool isGnu = OperatingSystem.IsLinux();

    /// <summary>Sets the allocator's thresholds, so that they no longer grow with the largest piece freed.</summary>
    public static void Configure()
    {
        Try(() =>
        {
            mallopt(MmapThreshold, OwnPagesFrom);
            mallopt(TrimThreshold, KeptAtTop);
        });
    }

    /// <summary>Gives back the free pages inside the heap as well.</summary>
    public static void Trim() => Try(() => malloc_trim(0));

    /// <summary>On a system whose C library has no such calls, the memory stays with the allocator.</summary>
    private static void Try(Action call)
    {
        if (!isGnu)
            return;
        try
        {
            call();
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            isGnu = false;
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
