/*
 * Sorts the rows of the mystic table into groups and links each group to the skin that opens it.
 * The loader calls addObj row by row; a row with the same SceneId as the one before joins its
 * group, and any other starts a new one. The lookups by scene all go through Group, which searches
 * the groups in order. The skin table must be in csvSkin before the first row arrives.
 */
namespace Marrowvale.Game;

/// <summary>The mystic groups: short runs of extra levels, each opened by a skin.</summary>
public sealed class CsvMystic : ICsvBase
{
    public const string fileName = "Csv/MysticLevel";

    /// <summary>Must be loaded before this table.</summary>
    public static CsvSkin csvSkin = null!;

    public readonly List<CsvMysticUnit> units = [];

    /// <summary>The rows, group by group.</summary>
    public readonly List<List<CsvMysticUnit>> units2 = [];

    /// <summary>
    /// The first row of the current group, not the previous row; later rows copy their shared
    /// values from it.
    /// </summary>
    private CsvMysticUnit? last;

    /// <summary>The number of groups.</summary>
    public int Count => units2.Count;

    public List<CsvMysticUnit> GetUnits(int idx) => units2[idx];

    /// <summary>
    /// Levels count from 1, so subId 1 is the group's first row. An unknown scene gives null, but a
    /// subId outside the group throws.
    /// </summary>
    public CsvMysticUnit? GetUnitById2(int sceneId, int subId) => Group(sceneId)?[subId - 1];

    public int GetSubCount(int sceneId) => Group(sceneId)?.Count ?? 0;

    public int GetIdxBySceneId(int sceneId)
    {
        foreach (var group in units2.Take(2))
            Log.Write($"{group[0].SceneId}");
        // An unknown scene gives -1.
        return Group(sceneId)?[0].idx ?? -1;
    }

    /// <summary>
    /// A map name that no row has gives the first row.
    /// </summary>
    public CsvMysticUnit GetUnitByMapName(string mapName) => units.Find(unit => unit.Map == mapName) ?? units[0];

    public Type getUnitType() => typeof(CsvMysticUnit);

    public void addObj(string idx, object? obj)
    {
        var unit = (CsvMysticUnit)obj!;
        units.Add(unit);
        // Rows with SceneId 7, 7, 8 make two groups, and their idx values are 0, 0 and 1. Rows of
        // one scene must stand together, or the later ones form a second group that Group does not
        // reach.
        if (last?.SceneId == unit.SceneId)
        {
            (unit.Scene, unit.Story, unit.EndStory, unit.Res) = (last.Scene, last.Story, last.EndStory, last.Res);
            (unit.SkinId, unit.LevelName, unit.idx) = (last.SkinId, last.LevelName, last.idx);
            units2[^1].Add(unit);
        }
        else
        {
            last = unit;
            unit.idx = units2.Count;
            units2.Add([unit]);
            // Throws for a skin id that the skin table lacks, which the loader reports with the
            // line.
            csvSkin.GetUnitById(unit.SkinId).MysticLevel = unit;
        }
        unit.stepRecordDatas = StepRecordData.ParseAll(unit.Steps);
    }

    private List<CsvMysticUnit>? Group(int sceneId)
    {
        foreach (var group in units2)
        {
            if (group[0].SceneId == sceneId)
                return group;
        }
        return null;
    }
}
