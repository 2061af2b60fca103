/*
 * Builds its jump buttons from the level tables the first time it is shown; later calls of show
 * only reopen it and set the toggle again. Every jump ends in Play, which stores the chosen row in
 * Controller and calls OnClickRefresh on the running controller. Story jumps pass through
 * PlayStory first, which raises three story flags.
 */
namespace Marrowvale.Game;

/// <summary>The developers' panel: it jumps to any story or level, and wipes the save.</summary>
public sealed class TestView : Component
{
    public const int Columns = 3;
    public const float RowHeight = 130;

    public ScrollView scrollRect = null!;

    /// <summary>The hidden button that is copied for each jump.</summary>
    public UiRect btnPrefab = null!;

    public Toggle adToggle = null!;

    private bool hasInit;

    public void show()
    {
        Object.Active = true;
        adToggle.IsOn = Global.showAd;
        if (hasInit)
            return;

        // Set before the buttons are added, since a second pass would add the whole list again.
        hasInit = true;
        foreach (var chapter in Global.csvLevel.unitDic.Keys)
            AddJump($"剧情{chapter}", () => ClickStory(chapter));
        foreach (var first in Global.csvMystic.units2.Select(group => group[0]))
            AddJump(Doc(first.LevelName), () => ClickMysticStory(first.SceneId));
        foreach (var row in Global.csvLevel.units)
            AddJump(row.Map, () => Play(row));
        foreach (var row in Global.csvMystic.units)
            AddJump(Doc(row.LevelName) + row.Id, () => Play(row));

        // The height is set by hand from the number of children. The cast keeps the fraction, so
        // that a part-filled row counts in full: 7 children in 3 columns give 2.33, rounded up to
        // 3 rows, or 390.
        var content = scrollRect.Content;
        content.SizeDelta = content.SizeDelta with { Y = MathF.Ceiling((float)content.Children.Count / Columns) * RowHeight };
    }

    public void ClickStory(int id) => PlayStory(Global.csvLevel.GetUnitBySceneAndLevel(id, 1));

    public void ClickMysticStory(int id) => PlayStory(Global.csvMystic.GetUnitById2(id, 1));

    public void ClickClose() => Object.Active = false;

    public void ClickClear() => UserData.ClearData();

    public void onClickToggle() => Global.showAd = adToggle.IsOn;

    private static void PlayStory(CsvLevelUnit? firstRow)
    {
        // The flags are raised before Play, so that they already stand when it calls
        // OnClickRefresh.
        Controller.shouldStory = Controller.shouldOnlyStory = Controller.shouldStoryAll = true;
        Play(firstRow);
    }

    private static void Play(CsvLevelUnit? row)
    {
        Controller.curLevelUnit = row;
        Controller.instance.OnClickRefresh();
    }

    private void AddJump(string label, Action jump)
    {
        var button = btnPrefab.Object.Copy(scrollRect.Content);
        // The copied button is a hidden one, so each copy must be switched on.
        button.Active = true;
        button.GetInChildren<Text>().Value = label;
        button.Get<Button>().Clicked += jump;
    }
}
