/*
 * Lays the chapters out in a zigzag that climbs the map, then plays the walk from the chapter just
 * left towards the one asked for. Show places everything first, because the routines rely on the
 * positions and on the path made there. Both routines share SayAndWalk for the words and the dots.
 * WalkInto then opens the chapter and closes the map, while WalkToLock leaves it open with a
 * notice, from which ClickGotoMystic leads on.
 */
using static Marrowvale.Game.ScreenUtil;

namespace Marrowvale.Game;

/// <summary>The chapter map, on which the player walks into a new chapter or up to a locked one.</summary>
public sealed class MapUI : Component
{
    private const float ColumnX = 195;
    private const float RowHeight = 500;

    public UiRect[] linePrefab = [];
    public Group cg = null!;

    /// <summary>The first is built with the map, and the others are copies of it.</summary>
    public List<MapUnit> mapUnits = [];
    public UiRect content = null!;

    /// <summary>The player's marker.</summary>
    public UiRect head = null!;
    public UiRect bubbleRect = null!;
    public UiRect bubbleObjRect = null!;
    public Text bubbleText = null!;
    public Text gotoMysticText = null!;
    public Text unlockContentText = null!;
    public Group unlockCg = null!;
    public UiRect unlockContent = null!;

    private Action? _callbackHandler;
    private int mysticId;
    /// <summary>
    /// Counts from 1, while mapUnits counts from 0.
    /// </summary>
    private int sceneId;

    private string ClosingWordsKey => $"LevelWord{sceneId - 1}";

    /// <summary>With a handler the player walks into the chapter; without one it is locked, and a notice says why.</summary>
    public void Show(Action? completeHandler, int curSceneId)
    {
        (sceneId, _callbackHandler) = (curSceneId, completeHandler);
        Object.Active = true;
        unlockCg.Object.Active = false;
        foreach (var (index, levels) in Global.csvLevel.unitDic.Values.Index())
            PlaceChapter(index, levels[0]);

        // The index of the chapter just left: with sceneId 3 the walk goes from mapUnits[1]
        // towards mapUnits[2]. A sceneId below 2 would give a negative index.
        var last = sceneId - 2;
        var from = mapUnits[last];
        PlaceHead(from.rectTf);
        // The chapter ahead stands at (last + 2) * RowHeight, which is 1500 for sceneId 3.
        // Subtracting that height brings its row to half the UI height.
        content.AnchoredPosition = new Vector2(0, UIModule.curUIHeight / 2 - RowHeight - (last + 1) * RowHeight);
        // Only the newest path starts empty, for SayAndWalk to fill dot by dot; the earlier ones
        // stay whole.
        foreach (var dot in from.line.Children)
            dot.Object.Active = false;

        StartRoutine(completeHandler is null ? WalkToLock(from) : WalkInto(from, mapUnits[last + 1]));
    }

    public void ClickGotoMystic()
    {
        if (Controller.instance.CheckShouldGuideMystic())
            Screens.GuideMystic();
        else
            Screens.mysLevelView.Show(mysticId);

        Object.Active = false;
    }

    private void PlaceChapter(int index, CsvLevelUnit firstLevel)
    {
        // Units stay in the list between showings, so a copy is made only when the list is too
        // short. The index grows by one per chapter, so it never skips past the end.
        if (index == mapUnits.Count)
            mapUnits.Add(mapUnits[0].Copy(content));

        var unit = mapUnits[index];
        var side = index % 2 == 0 ? -1 : 1;
        var y = RowHeight * (index + 1);
        // With sceneId 3, indexes 0 and 1 are behind, so they get a path and no lock; index 2 and
        // those after it are grey and locked.
        var isBehind = index < sceneId - 1;
        unit.rectTf.AnchoredPosition = new Vector2(side * ColumnX, y);
        unit.rectTf.MoveToFirst();
        unit.bg.ShowSprite(Sprite.Load("MapIcon/" + firstLevel.Res));
        unit.bg.Color = isBehind ? Color.White : Color.Grey;
        unit.lockImg.Object.Active = !isBehind;
        if (!isBehind)
            return;

        unit.line = linePrefab[Rng.Range(0, 2)].Copy(content);
        unit.line.Object.Active = true;
        unit.line.AnchoredPosition = new Vector2(0, y);
        unit.line.LocalScale = new Vector3(-side, 1, 1);
    }

    private void PlaceHead(UiRect node)
    {
        // The world position is used because WalkInto may have left the marker under another
        // parent than the node's.
        head.Position = node.Position;
        head.MoveToLast();
        bubbleRect.LocalScale = Vector3.Zero;
        var isLeft = node.AnchoredPosition.X < 0;
        bubbleObjRect.LocalScale = new Vector3(isLeft ? 1 : -1, 1, 1);
        if (!isLeft)
            bubbleRect.AnchoredPosition *= new Vector2(-1, 1);
    }

    private IEnumerator<Wait> WalkInto(MapUnit from, MapUnit next)
    {
        var words = UserData.HasWatchEnd(sceneId - 1) ? ClosingWordsKey + "_2" : ClosingWordsKey;
        // Hands each wait on to the running routine, so the lock fades only after the last dot.
        foreach (var wait in SayAndWalk(Doc(words), from, dotTime: 0.2f))
            yield return wait;

        next.lockImg.Fade(0, 0.2f);
        next.bg.Tint(Color.White, 0.2f);
        yield return Wait.Seconds(0.2f);

        // The delay and two loops take 0.3 + 2 * 0.2 = 0.7 seconds, which fits in the 1.5 second
        // wait below.
        next.rectTf.ScaleTo(1.2f, 0.2f).Loops(2, yoyo: true).Delay(0.3f);
        head.SetParent(next.rectTf, keepWorld: false);
        head.AnchoredPosition = Vector2.Zero;
        yield return Wait.Seconds(1.5f);

        cg.Fade(0, 0.5f);
        // Called as the fade begins, so that what it opens appears while the map fades out. It
        // can't be null here, since Show picks this routine only when there is a handler.
        _callbackHandler!();
        yield return Wait.Seconds(0.5f);

        Object.Active = false;
        UserData.ShowMapSceneNum(sceneId);
    }

    private IEnumerator<Wait> WalkToLock(MapUnit from)
    {
        // Stored before the first wait, so it is ready when the notice offers ClickGotoMystic.
        mysticId = Global.csvLevel.GetUnitBySceneAndLevel(sceneId, 1)!.UnlockCondition;
        unlockContentText.Value = Doc("text68", Doc(Global.csvMystic.GetUnitById2(mysticId, 1)!.LevelName));
        gotoMysticText.Value = Doc("text87");
        foreach (var wait in SayAndWalk(Doc(ClosingWordsKey), from, dotTime: 0.3f))
            yield return wait;

        unlockCg.Object.Active = true;
        unlockCg.FadeIn(0.1f);
        unlockContent.AnchoredPosition = new Vector2(0, -100);
        unlockContent.SlideY(0, 0.2f);
        UserData.ShowHalfMapSceneNum(sceneId);
    }

    /// <summary>
    /// The waits before the first dot add up to 0.5 + 0.3 + 2 + 0.3 = 3.1 seconds; five dots at 0.2
    /// then add one more second.
    /// </summary>
    private IEnumerable<Wait> SayAndWalk(string words, MapUnit from, float dotTime)
    {
        bubbleText.Value = "";
        yield return Wait.Seconds(0.5f);

        bubbleRect.PopIn(0, 0.3f);
        yield return Wait.Seconds(0.3f);

        bubbleText.Value = words;
        yield return Wait.Seconds(2);

        bubbleText.Value = "";
        bubbleRect.ScaleTo(0, 0.2f).Ease(Ease.Linear);
        yield return Wait.Seconds(0.3f);

        PlaySound(Settings.mapMove);
        foreach (var dot in from.line.Children)
        {
            dot.Object.Active = true;
            yield return Wait.Seconds(dotTime);
        }
    }
}
