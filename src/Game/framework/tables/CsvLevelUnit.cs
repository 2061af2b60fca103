using System.Globalization;

namespace Marrowvale.Game;

/// <summary>One level of a chapter. Its properties are the columns of the table.</summary>
public class CsvLevelUnit
{
    /// <summary>The <see cref="Key"/> of a level that ends with a reward box.</summary>
    public const int BoxKey = 100;

    public List<StepRecordData> stepRecordDatas = [];

    /// <summary>The number of this level's box among all those of the main table, or 0.</summary>
    public int RewardBoxId;

    /// <summary>The level's number within its chapter, from 1.</summary>
    public int Id { get; set; }

    /// <summary>How far, in percent, winning fills the gauge of the reward box.</summary>
    public int Key { get; set; }

    public int SceneId { get; set; }
    public string Scene { get; set; } = "";
    public string Story { get; set; } = "";
    public string EndStory { get; set; } = "";
    public string Map { get; set; } = "";
    public string Steps { get; set; } = "";

    /// <summary>Above 0: the number of what the god character says.</summary>
    public int Guide { get; set; }

    /// <summary>Above 0: he says it only after the level was lost.</summary>
    public int GuideFail { get; set; }

    /// <summary>Above 0: the solution is then shown step by step.</summary>
    public int GuideStep { get; set; }

    public int SkinId { get; set; }

    /// <summary>Above 0: the level pays what was collected on the board.</summary>
    public int IsGold { get; set; }

    public string Res { get; set; } = "";
    public string ItemName { get; set; } = "";
    public string ItemRes { get; set; } = "";

    /// <summary>On a chapter's first row: the mystic group that must be completed first.</summary>
    public int UnlockCondition { get; set; }

    public int EndReward { get; set; }
}

/// <summary>One level of a mystic group.</summary>
public sealed class CsvMysticUnit : CsvLevelUnit
{
    /// <summary>The group's place in the table, from 0.</summary>
    public int idx;

    public string LevelName { get; set; } = "";
}

/// <summary>One swipe of a solution.</summary>
/// <param name="isX">1 folds at a column, 0 at a row.</param>
/// <param name="XorY">The column or row where the swipe starts.</param>
/// <param name="dir">-1 or 1.</param>
public readonly record struct StepRecordData(int isX, int XorY, int dir)
{
    /// <summary>Reads steps written as "0;3;1|1;2;-1".</summary>
    public static List<StepRecordData> ParseAll(string steps) => [.. steps.Split('|').Select(Parse)];

    public override string ToString() => $"{isX};{XorY};{dir}";

    private static StepRecordData Parse(string step) => step.Split(';') is [var isX, var line, var dir, ..]
        ? new StepRecordData(Number(isX), Number(line), Number(dir))
        : throw new FormatException($"\"{step}\" is not a step");

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
