/*
 * Fills the panel from a skill's row, animates it in and logs the offer; a click on unlock passes
 * control to the handler given to the latest Show and then closes the panel.
 */
using static Marrowvale.Game.ScreenUtil;
using static Marrowvale.Game.TamberSdkManager;

namespace Marrowvale.Game;

/// <summary>The panel that offers the next begging skill. What unlocking does is up to its caller.</summary>
public sealed class PreyUnlockView : Component
{
    public Text titleText = null!;
    public Text nameText = null!;
    public Image iconImg = null!;
    public Text giveUpText = null!;
    public Text unlockText = null!;
    public UiRect unlockRect = null!;
    public UiRect rect = null!;
    public Group cg = null!;

    private Action? _clickUnlockHandler;

    public void Show(CsvSkillUnit csv, Action clickUnlockHandler)
    {
        _clickUnlockHandler = clickUnlockHandler;
        titleText.Value = Doc("text85", Setting.skillAddGoldRate);
        giveUpText.Value = Doc("text5");
        unlockText.Value = Doc("text15");
        nameText.Value = Doc(csv.SkillName);
        iconImg.Sprite = Sprite.Load(CsvSkill.iconPath + csv.Res);
        unlockRect.Pulse(1, 1.3f, 0.3f);
        rect.PopIn(0.5f, 0.3f);
        cg.FadeIn(0.1f);
        Object.Active = true;
        LogAdOffer(QV_AD_POSTION_TYPE_UNLOCK, QV_AD_POSTION_NAME_BEG_SKILL);
    }

    public void ClickUnlock()
    {
        // The panel closes as soon as the handler returns, so it does not wait for anything the
        // handler only starts, such as an advert.
        _clickUnlockHandler?.Invoke();
        Close();
    }

    public void Close()
    {
        // Stops the pulse begun in Show, so that it does not outlast the visit.
        unlockRect.KillTweens();
        Object.Active = false;
    }
}
