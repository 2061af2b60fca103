namespace Marrowvale.Game;

/// <summary>The levels that share a level's chapter or mystic group.</summary>
public static class LevelSiblings
{
    public static int SiblingCount(this CsvLevelUnit level) => level is CsvMysticUnit
        ? GlobalController.Instance.csvMystic.GetSubCount(level.SceneId)
        : GlobalController.Instance.csvLevel.GetLevelCountBySceneId(level.SceneId);

    /// <param name="id">From 1.</param>
    public static CsvLevelUnit Sibling(this CsvLevelUnit level, int id) => level is CsvMysticUnit
        ? GlobalController.Instance.csvMystic.GetUnitById2(level.SceneId, id)!
        : GlobalController.Instance.csvLevel.GetUnitBySceneAndLevel(level.SceneId, id)!;
}
