/*
 * Checks a memory trace in two ways: its reading of resident memory against the kernel's own
 * count, and its peak and report lines after a few samples.
 */
using Marrowvale.Authoring;

namespace Marrowvale.Tests;

public class MemoryTraceTests
{
    [Fact]
    public void ASampleIsWhatTheKernelCountsAsResident()
    {
        var trace = new MemoryTrace();
        var resident = trace.Resident();
        var status = File.ReadLines("/proc/self/status").First(line => line.StartsWith("VmRSS:"));
        // The status line reads like "VmRSS: 51200 kB", so the second word is the number, and
        // times 1024 it gives bytes.
        var counted = double.Parse(status.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
        Assert.InRange(resident, counted * 0.9, counted * 1.1);
    }

    [Fact]
    public void ThePeakIsNamedByTheMomentItCameIn()
    {
        var trace = new MemoryTrace();
        trace.Sample("Meadow01", PlayedMoment.Play);
        trace.Sample("Meadow02", PlayedMoment.Home);
        // Writing to the 64 MB makes its pages resident, and KeepAlive holds the array through the
        // sample, so the win comes out highest.
        var held = new byte[64 << 20];
        Array.Fill(held, (byte)1);
        trace.Sample("Meadow02", PlayedMoment.Win);
        GC.KeepAlive(held);

        Assert.Equal("Meadow02's win", trace.Peak.Where);
        var lines = trace.Lines().ToList();
        Assert.Equal(2, lines.Count);
        Assert.Matches(@"^Meadow01: from \d+ MB; play \d+$", lines[0]);
        Assert.Matches(@"^Meadow02: from \d+ MB; home \d+, win \d+$", lines[1]);
        Assert.Equal("home before Meadow02", MemoryTrace.Where("Meadow02", PlayedMoment.Home));
        Assert.Equal("an advert in Meadow05", MemoryTrace.Where("Meadow05", PlayedMoment.Advert));
    }
}
