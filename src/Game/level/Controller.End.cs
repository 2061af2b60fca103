using static Marrowvale.Game.ScreenUtil;
using static Marrowvale.Game.TamberSdkManager;

namespace Marrowvale.Game;

// Winning and failing. The first report counts.
public sealed partial class Controller
{
    /// <summary>The laughing face that appears where the level was lost.</summary>
    public Image face = null!;

    /// <summary>What one diamond or gold bucket is worth.</summary>
    private int _diamondGold;

    private int _curDiamondGold;

    /// <summary>The gold that a win pays in a level of diamonds.</summary>
    public int CurDiamondGold => Math.Max(_curDiamondGold, Setting.levelGold);

    /// <summary>Why the level was lost; null while it is open and when it is won.</summary>
    public FailReason? LostBy { get; private set; }

    public void OnGetDiamond(Vector3 itemWorldPos)
    {
        _curDiamondGold = Math.Min(_curDiamondGold + _diamondGold, Setting.rewardLevelGold);
        mainUI.ShowGameGold(itemWorldPos, _diamondGold);
    }

    public void OnSuccess(int x, int y)
    {
        if (curStatus == Status.end)
            return;

        (failCount, lastFailId) = (0, null);
        EndAt(x, y);
        if (Row is CsvMysticUnit mystic)
            UserData.OnCompleteMysticLevel(mystic, gameTime);
        else
            UserData.OnCompleteLevel(Row, gameTime);
        adLevelCount++;
        OnWinEnd();
    }

    public void OnFail(int x, int y, FailReason reason)
    {
        if (curStatus == Status.end)
            return;

        OnEndPlay(PlayId, Row.Id, QV_PLAY_RESULT_FAIL, gameTime);
        (lastFailId, LostBy) = (Row, reason);
        EndAt(x, y);
        player.Fail(reason);
        mainUI.OnFail(Global.lanIdx != 0 ? player.failStr : Doc("Dead0"));
        if (reason != FailReason.NoGift)
            Laugh(x, y);
        AchievementModule.Instance.OnCompleteAchievement(AchievementType.failTime, 0, true, player.achieveStr);
    }

    private void EndAt(int x, int y)
    {
        SetStatus(Status.end);
        Focus(x, y);
        lRdr.Object.Active = false;
    }

    private void Focus(int x, int y)
    {
        // A large board is shown smaller, and its cells lie that much nearer to the middle.
        var cell = new Vector2(x - mapData.width / 2f + 0.6f, y - mapData.height / 2f + 1) * unitSize * tileCanvas.LocalScale.X;
        cam.TweenValue(cam.FieldOfView, 70, 0.5f, degrees => cam.FieldOfView = degrees);
        cam.Transform.Move(cell.WithZ(-10), 0.2f);
        cubeCam.Target!.Detail = 2;
    }

    private void Laugh(int x, int y)
    {
        face.Object.Active = true;
        face.Rect.AnchoredPosition = new Vector2(x + 0.6f, y + 0.5f) * unitSize;
        face.Color = Color.White.WithAlpha(0);
        face.Fade(1, 0.3f).Delay(0.5f);
        face.Rect.MoveToLast();
        PlaySound(Settings.failLaugh);
    }

    private void OnWinEnd()
    {
        if (Row.Id == Row.SiblingCount() && !string.IsNullOrEmpty(Row.EndStory))
            DelayCall(1, OfferEnding);
        else
            DontWatchEnd();
    }

    private void OfferEnding()
    {
        mainUI.askWatchEnd.show(PopUpBoxData.AdvertOffer(Doc("text102"), "text103", ClickWatchEnd, "text104", DontWatchEnd));
        LogAdOffer(QV_AD_POSTION_TYPE_UNLOCK, QV_AD_POSTION_NAME_END_STORY);
    }

    private void DontWatchEnd()
    {
        mainUI.Win();
        DelayCall(1.5f, mainUI.ShowWinView);
    }

    private void ClickWatchEnd()
    {
        mainUI.askWatchEnd.onShowComplete();
        ShowRewardAd(WatchEnd, QV_AD_POSTION_TYPE_UNLOCK, QV_AD_POSTION_NAME_END_STORY);
    }

    private void WatchEnd()
    {
        watchEnd = true;
        mainUI.ShowMask(MaskTime, LoadEndStory);
        UserData.OnWatchEnd(Row);

        // Paid now, so that a player who quits during the story keeps what the advert earned.
        UserData.EndStoryGold(Row);
    }
}
