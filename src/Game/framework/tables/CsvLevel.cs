namespace Marrowvale.Game;

/// <summary>The levels of the chapters, in play order. The tables and the save call a chapter a scene.</summary>
public sealed class CsvLevel : ICsvBase
{
    public const string fileName = "Csv/Level";

    public readonly List<CsvLevelUnit> units = [];
    public readonly Dictionary<int, List<CsvLevelUnit>> unitDic = [];

    private CsvLevelUnit? last;
    private int boxCount;

    public int Count => units.Count;

    public int GetLevelCountBySceneId(int id) => unitDic[id].Count;

    public CsvLevelUnit? GetUnitBySceneAndLevel(int sceneId, int levelId) => unitDic.GetValueOrDefault(sceneId)?[levelId - 1];

    /// <summary>A stored level that no row names is played as the second row.</summary>
    public CsvLevelUnit GetUnitByMapName(string mapName) => units.Find(unit => unit.Map == mapName) ?? units[1];

    public Type getUnitType() => typeof(CsvLevelUnit);

    public void addObj(string idx, object? obj)
    {
        var unit = (CsvLevelUnit)obj!;
        units.Add(unit);
        if (last?.SceneId == unit.SceneId)
        {
            (unit.Scene, unit.Story, unit.EndStory) = (last.Scene, last.Story, last.EndStory);
            (unit.Res, unit.EndReward) = (last.Res, last.EndReward);
            unitDic[unit.SceneId].Add(unit);
        }
        else
        {
            last = unit;
            unitDic.Add(unit.SceneId, [unit]);
        }

        if (unit.Key == CsvLevelUnit.BoxKey)
            unit.RewardBoxId = ++boxCount;
        unit.stepRecordDatas = StepRecordData.ParseAll(unit.Steps);
    }
}
