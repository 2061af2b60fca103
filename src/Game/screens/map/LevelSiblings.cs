namespace Marrowvale.Game;

/// <summary>The levels that share a level's chapter or mystic group.</summary>
public static class LevelSiblings
{
    public static int SiblingCount(this CsvLevelUnit level) => level is CsvMysticUnit
        ? Global.csvMystic.GetSubCount(level.SceneId)
        : Global.csvLevel.GetLevelCountBySceneId(level.SceneId);

    /// <param name="id">From 1.</param>
    public static CsvLevelUnit Sibling(this CsvLevelUnit level, int id) => level is CsvMysticUnit
        ? Global.csvMystic.GetUnitById2(level.SceneId, id)!
        : Global.csvLevel.GetUnitBySceneAndLevel(level.SceneId, id)!;
}
