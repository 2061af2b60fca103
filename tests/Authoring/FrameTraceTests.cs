/*
 * Tests how recorded frames are sorted by what led to them, how a run is judged against its own
 * ordinary play, and how the reports word the result. Each trace test first records one slow
 * loading frame, which the trace keeps apart as the game's first, and then feeds in runs of frames
 * of a set length. Spans and Runs translate between the traces and the short scripts of the
 * sorting test. A last test covers the lists of processor cores.
 */
using Marrowvale.Authoring;

namespace Marrowvale.Tests;

public class FrameTraceTests
{
    /// <summary>
    /// A frame of a kind that is missing here makes Runs throw, so a new kind needs an entry before
    /// its frames can appear in a script.
    /// </summary>
    private static readonly Dictionary<string, string> Short = new()
    {
        [FrameTrace.OrdinaryPlay] = "play",
        [FrameTrace.Zoom] = "zoom",
        [FrameTrace.LevelStart] = "start",
        [FrameTrace.BackInLevel] = "back",
        [FrameTrace.ScreenChange] = "change",
        [FrameTrace.Steady] = "rest",
    };

    /// <summary>
    /// Each script is a list of moments, with how many frames each lasts, after the game's very first frame; the kinds
    /// are those of the frames in turn, the same ones run together, each with what its change came after.
    /// </summary>
    [Theory]
    [InlineData("after Next",
        "M02 play 70, M02 win 30, M02 end screen 70, M02 win 2, M03 loading 5, M03 play 70",
        "start/the start 60, play 10, zoom 30, change/the win 60, rest 10, change/the end screen 2, "
            + "start/the end screen 65, play 10")]
    [InlineData("after Play from home",
        "M04 home 70, M04 loading 10, M04 play 70",
        "change/loading 60, rest 10, start/home 70, play 10")]
    [InlineData("after a restart",
        "M07 loading 5, M07 play 70, M07 loading 5, M07 play 70",
        "start/the start 65, play 10, start/a restart 65, play 10")]
    [InlineData("after a story",
        "T05 a story 70, T05 loading 5, T05 play 70",
        "change/loading 60, rest 10, start/a story 65, play 10")]
    [InlineData("back from the tip's advert",
        "M03 play 70, M03 an advert 70, M03 play 70",
        "start/the start 60, play 10, change/play 60, rest 10, back/an advert 60, play 10")]
    [InlineData("back after a short offer, rebuilt after the tip",
        "M03 play 70, M03 an offer 5, M03 play 70, M03 an advert 10, M03 loading 5, M03 play 5",
        "start/the start 60, play 10, change/play 5, back/an offer 60, play 10, change/play 10, start/an advert 10")]
    [InlineData("the way out to the ending's story",
        "M10 play 70, M10 win 60, M10 an offer 10, M10 an advert 10, M10 win 10, M10 a story 70",
        "start/the start 60, play 10, zoom 60, change/the win 10, change/an offer 10, change/an advert 70, rest 10")]
    [InlineData("home's screens",
        "M07 home 70, M07 the wardrobe 70, M07 home 30, M07 the settings 10, M07 home 70",
        "change/loading 60, rest 10, change/home 60, rest 10, change/the wardrobe 30, change/home 10, "
            + "change/the settings 60, rest 10")]
    public void FramesAreSortedByWhatLedToThem(string why, string script, string kinds)
    {
        // In the first row, 70 frames of play give 60 of "start" and 10 of "play": the expected
        // spans count 60 frames after a change, not measured time. Loading adds to a start, so 5
        // loading frames and 60 of play make "start/the end screen 65". The two win frames just
        // before that loading don't become its cause; the end screen does.
        var trace = new FrameTrace();
        // Its 1000 ms set it apart from the 10 ms frames. It is expected under First and is
        // counted in none of the expected runs.
        trace.Record(1000, "", PlayedMoment.Loading);
        foreach (var (level, moment, count) in Spans(script))
        {
            for (var i = 0; i < count; i++)
                trace.Record(10, level, moment);
        }

        // True with a message is used rather than Equal so that a failure shows the row's name
        // with the runs that were found.
        Assert.True(kinds == Runs(trace.All), $"{why}: {Runs(trace.All)}");
        Assert.Equal(1000, trace.First!.Value.Milliseconds);
    }

    /// <summary>
    /// Ordinary play is 10 ms throughout, so the limit is 2 x 10 = 20 ms for a frame and 1.5 x 10 =
    /// 15 ms for the zoom's median. A frame of exactly 20 ms still holds and one of 21 does not. A
    /// zoom at 16 ms breaks the budget although no frame is over 20, hence a count of 0 there.
    /// </summary>
    [Theory]
    [InlineData("all within", 20, 14, true, 0)]
    [InlineData("one frame over twice ordinary play's 99th percentile", 21, 14, false, 1)]
    [InlineData("a zoom slower than 1.5 times ordinary play's median", 20, 16, false, 0)]
    public void TheBudgetIsJudgedByOrdinaryPlayInTheSameRun(string why, double change, double zoom, bool holds, int over)
    {
        var trace = new FrameTrace();

        // The game's very first frame is never judged.
        trace.Record(5000, "", PlayedMoment.Loading);
        // The first 60 of these count as the level's start, which leaves 100 frames of ordinary
        // play to judge by.
        Play(trace, "M02", PlayedMoment.Play, 160, 10);
        Play(trace, "M02", PlayedMoment.Win, 30, zoom);
        Play(trace, "M02", PlayedMoment.EndScreen, 1, change);
        Play(trace, "M02", PlayedMoment.EndScreen, 100, 10);

        var verdict = trace.Judge()!;
        Assert.True(holds == verdict.Holds, why);
        Assert.Equal(over, verdict.Over);
        Assert.Equal(20, verdict.Limit);
        Assert.Equal(15, verdict.ZoomLimit);
        // The 5000 ms frame would be the worst by far if it were judged, so this also checks that
        // it is left out.
        Assert.Equal(Math.Max(change, zoom), verdict.Worst.Milliseconds);

        var line = FrameReport.BudgetLine(trace, "702 x 1248");
        Assert.StartsWith($"frame budget at 702 x 1248: {(holds ? "holds" : "does not hold")}: ", line);
        // The 291 frames are 160 + 30 + 1 + 100, without the first.
        if (over > 0)
            Assert.Contains("1 of 291 frames after the game's first took longer than 20.0 ms", line);
        Assert.Contains(zoom > 15 ? "is over 15.0 ms" : "is within 15.0 ms", line);
    }

    [Fact]
    public void WithoutOrdinaryPlayOrAZoomNothingIsJudged()
    {
        var trace = new FrameTrace();
        trace.Record(5000, "", PlayedMoment.Loading);
        Play(trace, "M01", PlayedMoment.Story, 100, 10);
        // A hundred frames outlast the 60 that follow a change, so ordinary play is there and the
        // missing zoom is what prevents a verdict.
        Play(trace, "M01", PlayedMoment.Play, 100, 10);

        Assert.Null(trace.Judge());
        Assert.Contains("not judged", FrameReport.BudgetLine(trace, "702 x 1248"));
        Assert.Contains("the win's zoom none", FrameReport.Line(trace, "at 702 x 1248"));
    }

    [Fact]
    public void TheLineNamesTheWorstOfEachKindWithWhereItCame()
    {
        var trace = new FrameTrace();
        trace.Record(5000, "", PlayedMoment.Loading);
        Play(trace, "M04", PlayedMoment.Home, 70, 9);
        Play(trace, "M04", PlayedMoment.Loading, 1, 250);
        Play(trace, "M04", PlayedMoment.Play, 200, 10);
        // One slow frame among 21 of the zoom: the expected line shows it as the worst, 300 ms,
        // while the median and the 99th percentile stay at 12.0 ms.
        Play(trace, "M04", PlayedMoment.Win, 1, 300);
        Play(trace, "M04", PlayedMoment.Win, 20, 12);
        Play(trace, "M04", PlayedMoment.EndScreen, 1, 40);

        // The text after "at" is passed through to the line as given. "None" stands for coming
        // back to a level, because no advert or offer interrupts play here.
        var line = FrameReport.Line(trace, "at 702 x 1248, held to 4 cores (0-3) of 15");
        Assert.Equal("frames while played at 702 x 1248, held to 4 cores (0-3) of 15: ordinary play median 10.0 ms, "
            + "99th percentile 10.0 ms; the win's zoom median 12.0 ms, 99th percentile 12.0 ms, worst 300 ms in M04's win; "
            + "worst of a level's first second: 250 ms in loading in M04, after home; of coming back to a level: none; of the "
            + "changes of screen: 40 ms in M04's end screen, after the win; of the whole play, its first frame aside: "
            + "300 ms in M04's win", line);

        // The trace lists the frames over twice ordinary play's 99th percentile by where they came, the slowest first, with
        // the parts of the worst when they were timed.
        trace.Record(90, "M04", PlayedMoment.EndScreen, new FrameParts(5, 15, 70));
        // The 40 ms and 90 ms frames share a place and are counted together as 2, with the slower
        // one's parts, 5 + 15 + 70 = 90. The win and loading frames were recorded without parts,
        // so only their times are listed.
        Assert.Contains("frames over 20.0 ms, by where: 1 in M04's win (worst 300 ms); 1 in loading in M04, after home "
            + "(worst 250 ms); 2 in M04's end screen, after the win (worst 90 ms: step 5, drawing 15, shown 70)",
            FrameReport.TraceLines(trace));
    }

    [Theory]
    [InlineData("0-3", new[] { 0, 1, 2, 3 })]
    [InlineData("0-3,8,10-11", new[] { 0, 1, 2, 3, 8, 10, 11 })]
    [InlineData("5", new[] { 5 })]
    public void CoreListsReadAndWriteAsTheKernelDoes(string list, int[] cores)
    {
        // The added line break checks that Parse accepts a list that ends in one. Format must then
        // fold neighbours into ranges again: 10 and 11 become "10-11", while a lone 8 stays "8".
        Assert.Equal(cores, Cores.Parse(list + "\n"));
        Assert.Equal(list, Cores.Format(cores));
    }

    private static void Play(FrameTrace trace, string level, string moment, int count, double milliseconds)
    {
        for (var i = 0; i < count; i++)
            trace.Record(milliseconds, level, moment);
    }

    private static IEnumerable<(string Level, string Moment, int Count)> Spans(string script) =>
        script.Split(", ").Select(span =>
        {
            // The first word is the level and the last the count; all between is the moment, so
            // "M02 end screen 70" keeps "end screen" whole.
            var words = span.Split(' ');
            return (words[0], string.Join(' ', words[1..^1]), int.Parse(words[^1]));
        });

    private static string Runs(IEnumerable<FrameTrace.Frame> frames)
    {
        var runs = new List<(string Name, int Count)>();
        foreach (var frame in frames)
        {
            // A frame without a cause shows its kind alone, as in "play 10"; one with a cause
            // reads like "change/the win 60".
            var name = Short[frame.Kind] + (frame.After is null ? "" : $"/{frame.After}");
            // Only neighbours with the same kind and cause are merged, so a kind that comes back
            // later starts a new run and the order stays visible.
            if (runs.Count > 0 && runs[^1].Name == name)
                runs[^1] = (name, runs[^1].Count + 1);
            else
                runs.Add((name, 1));
        }
        return string.Join(", ", runs.Select(run => $"{run.Name} {run.Count}"));
    }
}
