/*
 * Keeps the skills both as a list in table order and as a dictionary by ID. The loader fills the
 * two together through addObj, so they hold the same units.
 */
namespace Marrowvale.Game;

/// <summary>The begging skills in the order in which they are offered; the first is known from the start.</summary>
public sealed class CsvSkill : ICsvBase
{
    public const string fileName = "Csv/Skill";
    public const string iconPath = "SkillIcon/";
    public const string prefabPath = "PreyScene/";

    public readonly List<CsvSkillUnit> units = [];
    public readonly Dictionary<int, CsvSkillUnit> unitDic = [];

    public int Count => units.Count;

    /// <summary>
    /// Takes an ID and throws when it is unknown, unlike getObj, which takes a position.
    /// </summary>
    public CsvSkillUnit getObjById(int id) =>
        unitDic.GetValueOrDefault(id) ?? throw new KeyNotFoundException($"CsvSkill id = {id} does not exist");

    /// <summary>
    /// A position past the end gives null, so a caller can step forward until there are no more
    /// skills. A negative one throws.
    /// </summary>
    public CsvSkillUnit? getObj(int idx) => idx < units.Count ? units[idx] : null;

    public Type getUnitType() => typeof(CsvSkillUnit);

    public void addObj(string idx, object? obj)
    {
        var unit = (CsvSkillUnit)obj!;
        units.Add(unit);
        // A repeated ID throws here, and the loader reports the row.
        unitDic.Add(unit.ID, unit);
    }
}

public sealed class CsvSkillUnit
{
    public int ID { get; set; }
    public string Res { get; set; } = "";
    public string SkillName { get; set; } = "";
    public string Prefab { get; set; } = "";
}
