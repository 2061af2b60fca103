using static Marrowvale.Game.ScreenUtil;
using static Marrowvale.Game.TamberSdkManager;

namespace Marrowvale.Game;

// What shows while a level is played: its buttons, the hint at the tip, and the win and fail banners.
public sealed partial class MainUI
{
    private const float ButtonAway = 50;
    private const float ButtonShown = 120;

    public UiRect gameView = null!;
    public UiRect refreshBtn = null!;
    public UiRect homeBtn = null!;
    public UiRect tipBtn = null!;
    public Image tipImg = null!;
    public Animator guideAdBubble = null!;
    public Text guideAdBubbleText = null!;

    public UiRect amazingRect = null!;
    public Image amazingImg = null!;
    public SceneObject cheerParticle = null!;
    public Text failText = null!;

    /// <summary>The picture whose size the win banner takes, and the fail picture.</summary>
    public Sprite[] winAndFail = [];

    public void ShowGame()
    {
        levelPanel.SetContent();
        gameView.Object.Active = true;
        SlideIn(refreshBtn, 1, refreshBtn.AnchoredPosition.Y);
        SlideIn(homeBtn, 1, homeBtn.AnchoredPosition.Y);
        SlideIn(tipBtn, -1, homeBtn.AnchoredPosition.Y);
        if (Controller.failCount > 0 && Controller.curLevelUnit!.Guide <= 0)
            HintAtTip();
    }

    /// <summary>The board is drawn into a texture, so the number starts where the cell image shows the item.</summary>
    public void ShowGameGold(Vector3 itemPos, int gold) => goldFloatModule.Show(Controller.instance.SeenAt(itemPos), $"{gold}");

    public void Win()
    {
        failText.Object.Active = false;
        cheerParticle.Active = true;
        amazingImg.Rect.SizeDelta = winAndFail[0].Size;
        ShowBanner(Settings.curLan.sprWin, "Show");
    }

    public void ShowWinView()
    {
        amazingRect.Object.Active = false;
        endView.Show();
    }

    /// <summary>Shows the fail banner, and starts the level again once the mask has closed over it.</summary>
    public void OnFail(string text)
    {
        ResetMask();
        maskImg.Fade(1, 0.5f).Delay(2).OnComplete(OnClickRefresh);
        ShowBanner(winAndFail[1], "Fail");
        if (Global.lanIdx == 0)
            failText.FontSize = 56;
        failText.Value = text;
    }

    public void ClickHome()
    {
        var level = Controller.curLevelUnit!;
        var scene = level is CsvMysticUnit ? level.SceneId + MysticIdOffset : level.SceneId;
        OnEndPlay(scene, level.Id, QV_PLAY_RRESULT_UNFINISH, Controller.instance.gameTime);
        Controller.instance.OnClickHome();
    }

    public void OnClickRefresh() => Controller.instance.OnClickRefresh();

    public void OnClickTip() => Controller.instance.OnClickTip();

    /// <param name="direction">1 from the left edge, -1 from the right.</param>
    private static void SlideIn(UiRect button, int direction, float y)
    {
        button.AnchoredPosition = new Vector2(-ButtonAway * direction, y);
        button.SlideX(ButtonShown * direction, SlideTime).Ease(Ease.OutBack);
    }

    private void HintAtTip()
    {
        LogAdOffer(QV_AD_POSTION_TYPE_TIP, null);
        guideAdBubbleText.Alpha = 0;
        Controller.instance.DelayCall(SlideTime, () =>
        {
            guideAdBubble.Object.Active = true;
            guideAdBubble.Play("Show");
            guideAdBubbleText.Value = Doc("text47");
            guideAdBubbleText.Fade(1, 0.1f).Delay(0.2f);
        });
        Controller.instance.DelayCall(3, () =>
        {
            guideAdBubbleText.Fade(0, 0.2f);
            guideAdBubble.Play("Hide");
        });
    }

    private void ShowBanner(Sprite picture, string state)
    {
        amazingRect.Object.Active = true;
        amazingImg.Sprite = picture;
        amazingRect.Object.Get<Animator>().Play(state);
    }
}
