namespace Marrowvale.Game;

/// <summary>The browser of the items won from the mystic groups. An item replays its group's story.</summary>
public sealed class CollectionView : MysterialLevelView
{
    protected override void SetTexts()
    {
        titleText.Value = Doc("text48");
        moreText.Value = Doc("text51");
    }

    protected override void OnClickUnit(int idx)
    {
        var firstLevel = Groups.GetUnits(idx)[0];
        if (UserData.MysticCompleteCount(firstLevel.SceneId) < 0)
            return;

        Controller.curLevelUnit = firstLevel;
        Controller.shouldStory = Controller.shouldOnlyStory = true;
        Controller.instance.OnClickRefresh();
    }
}

/// <summary>A page of the collection. An item is covered until its group is completed.</summary>
public sealed class CollectionContent : MysterialContent
{
    public override void SetContent(List<MystLvData> datas, int startIdx) => FillCells(startIdx, ShowItem);

    private static void ShowItem(MysterialViewUnit unit, CsvMysticUnit group, int won, int size)
    {
        unit.maskObj.Active = won < size;
        unit.totalBtn.Interactable = won >= size;
        unit.icon.ShowSprite(Sprite.Load("Collection/" + group.ItemRes));
        unit.titleText.Value = Doc(group.ItemName);
    }
}
