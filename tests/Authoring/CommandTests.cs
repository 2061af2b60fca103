/*
 * Tests the authoring commands from the outside, through Program.Run with captured output, and
 * checks the checkpoints that let a search step back. The command tests share the Run helper,
 * which splits a command line at spaces and returns the exit code with the non-empty lines of both
 * streams. The checkpoint test drives a Replay directly instead.
 */
using Marrowvale.Authoring;

namespace Marrowvale.Tests;

public class CommandTests
{
    /// <summary>
    /// Only the start of the answer is compared, so each row pins the leading fields and leaves the
    /// rest of the JSON free.
    /// </summary>
    [Theory]
    [InlineData("play Meadow01", """{"result":"won","reason":null,"bounds":[1,0,3,3],"items":[{"kind":"Cube","x":1,"y":1},""")]
    [InlineData("play Meadow01 --steps 0;2;-1", """{"result":"open","reason":null,"bounds":[0,0,3,2],""")]
    [InlineData("solve Meadow01", """{"steps":"1;0;1","length":1,"count":3,""")]
    [InlineData("solve Meadow03 --depth 1", """{"steps":null,"length":null,"count":0,""")]
    public void TheLastLineIsTheAnswer(string command, string start)
    {
        var (code, output, _) = Run(command);
        Assert.Equal(0, code);
        Assert.StartsWith(start, output[^1]);
    }

    /// <summary>
    /// The trailing space in "--png " matters: it splits into an empty last argument, which is a
    /// bad file name, while a bare "--png" has no value at all.
    /// </summary>
    [Theory]
    [InlineData("dance", "Usage")]
    [InlineData("bench twice", "Usage")]
    [InlineData("bench --played --height tall", "Usage")]
    [InlineData("bench --played --height 1000", "budgets for windows 1248 and 1936 high")]
    [InlineData("play Meadow01 --png ", "name of a file")]
    [InlineData("play Nowhere", "no level \"Nowhere\"")]
    [InlineData("play Meadow01 --steps 1;0", "not a list of steps")]
    [InlineData("play Meadow01 --steps 1;7;1", "column 7")]
    [InlineData("play Meadow01 --png", "needs a value")]
    [InlineData("solve Meadow01 --depth deep", "whole number")]
    public void WhatCannotBePlayedFailsWithOneLine(string command, string fault)
    {
        var (code, _, errors) = Run(command);
        Assert.NotEqual(0, code);
        Assert.Contains(fault, Assert.Single(errors));
    }

    /// <summary>The solver is only as true as its way back, so each branch is compared with a fresh game.</summary>
    [Theory]
    [InlineData("P_ . Flower_ / . Rober_ . / <G_ . Diamond_")]
    [InlineData("P_ Button_ CountBomb(num=2)_ / Transport_ Water+MoveFloor . / Exit_ Stone_ Transport_")]
    [InlineData("P_ MoonBox_ Police(isBad=true)_ / Lily_ . Police(idx=1)_ / <G_ Cannon_ Poison_")]
    public void GoingBackToACheckpointPlaysLikeStartingAgain(string sketch)
    {
        using var player = Replay.Start(sketch);
        var branches = new List<(StepRecordData[] Steps, string Outcome)>();
        Explore(new Checkpoint(), []);

        // Guards against an exploration that ends at once, which would leave the loop below with
        // nothing to compare.
        Assert.True(branches.Count > 10);
        foreach (var (steps, outcome) in branches)
        {
            player.Restart();
            Array.ForEach(steps, step => player.Step(step));
            // The steps stand on both sides so that a failure names the branch that went wrong.
            Assert.Equal($"{Swipes.Format(steps)} {player.Outcome}", $"{Swipes.Format(steps)} {outcome}");
        }

        void Explore(Checkpoint here, StepRecordData[] path)
        {
            foreach (var step in Swipes.Possible())
            {
                var isOpen = player.Step(step) == Result.Open;
                branches.Add(([.. path, step], $"{player.Outcome}"));
                // Paths of length 0 and 1 go deeper, so the longest branch has three steps. The
                // inner checkpoint is taken after the step and built on the outer one.
                if (isOpen && path.Length < 2)
                    Explore(new Checkpoint(here), [.. path, step]);
                // Needed after a step that ended the game too, since the next swipe must start
                // from the same position as this one.
                here.Restore();
            }
        }
    }

    private static (int Code, string[] Output, string[] Errors) Run(string command)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        // Split keeps empty arguments and knows no quoting, so no single argument in the rows can
        // hold a space.
        var code = Program.Run(command.Split(' '), output, errors);
        return (code, Lines(output), Lines(errors));

        static string[] Lines(StringWriter writer) =>
            $"{writer}".Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
    }
}
