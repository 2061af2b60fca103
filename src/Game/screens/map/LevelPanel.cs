namespace Marrowvale.Game;

/// <summary>The strip of dots, one for each level of the current chapter or mystic group.</summary>
public sealed class LevelPanel : Component
{
    public const float DotPitch = 39;
    private const float NumberY = -75;

    /// <summary>A dot: its first child carries the picture, its second is the mark of a reward box.</summary>
    public UiRect prefab = null!;

    /// <summary>Stands at the last dot.</summary>
    public UiRect bone = null!;
    public UiRect content = null!;
    public List<UiRect> unitList = [];

    /// <summary>A level to come, a level won and the current level.</summary>
    public Sprite[] sprs = [];
    public Text lvText1 = null!;
    public Text lvText2 = null!;

    public void SetContent()
    {
        var level = Controller.curLevelUnit!;
        var won = level is CsvMysticUnit ? UserData.MysticCompleteCount(level.SceneId)
            : UserData.CurSceneId >= level.SceneId ? UserData.CompleteLevel
            : 0;
        Object.Active = true;
        SetContent(won, level.SiblingCount());
    }

    public void SetContent(int curIdx, int count)
    {
        while (unitList.Count < count)
            unitList.Add(prefab.Copy(content));

        for (var i = 0; i < unitList.Count; i++)
        {
            var dot = unitList[i];
            dot.Object.Active = i < count;
            if (i >= count)
                continue;

            dot.Children[0].Object.Get<Image>().Sprite = sprs[i < curIdx ? 1 : i == curIdx ? 2 : 0];
            dot.Children[1].Object.Active = i >= curIdx && Controller.curLevelUnit!.Sibling(i + 1).Key >= CsvLevelUnit.BoxKey;
        }

        var end = (count - 1) * DotPitch / 2;
        bone.AnchoredPosition = bone.AnchoredPosition with { X = end };
        lvText1.Value = "1";
        lvText1.Rect.AnchoredPosition = new Vector2(-end, NumberY);
        lvText2.Value = $"{count}";
        lvText2.Rect.AnchoredPosition = new Vector2(end, NumberY);
    }
}
