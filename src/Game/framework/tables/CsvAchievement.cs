/*
 * Keeps the achievement rows under their ids while preserving the order of the table. The table
 * loader creates a unit for each row and passes it to addObj, which also numbers it.
 */
namespace Marrowvale.Game;

/// <summary>The achievements, in the order in which their screen lists them.</summary>
public sealed class CsvAchievement : ICsvBase
{
    public const string fileName = "Csv/Achievement";

    public readonly OrderedDictionary<int, CsvAchievementUnit> unitDic = [];

    public int Count => unitDic.Count;

    /// <summary>
    /// An unknown id gives null.
    /// </summary>
    public CsvAchievementUnit? getObj(int id) => unitDic.GetValueOrDefault(id);

    public Type getUnitType() => typeof(CsvAchievementUnit);

    public void addObj(string idx, object? obj)
    {
        var unit = (CsvAchievementUnit)obj!;
        // Taken before the row is added, so the first row gets 0. A repeated ID makes the Add
        // below throw.
        unit.idx = unitDic.Count;
        unitDic.Add(unit.ID, unit);
    }
}

public sealed class CsvAchievementUnit
{
    /// <summary>
    /// A field and not a property, so the loader does not look for it among the columns.
    /// </summary>
    public int idx;

    /// <summary>An <see cref="AchievementType"/>.</summary>
    public int ID { get; set; }

    public int Gold { get; set; }

    /// <summary>The count to reach.</summary>
    public int Condition { get; set; }

    public string AchieveName { get; set; } = "";
    public string Content { get; set; } = "";
}
