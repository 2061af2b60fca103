/*
 * Runs the treasure box on the win screen, whose fill and label both come from the level's Key
 * read as a percentage. PrepareBox sets the starting fill, FillBox animates it to this level's
 * value, and OfferBox opens the overlay once the box is full. ClickGet then claims the reward, and
 * its type decides what follows: a second reward for an advert, a begging skill or the way home,
 * or just closing the overlay.
 */
using static Marrowvale.Game.ScreenUtil;
using static Marrowvale.Game.TamberSdkManager;

namespace Marrowvale.Game;

// The treasure box that fills from level to level, and what follows its opening.
public sealed partial class EndView
{
    public Image box = null!;
    public Text percentText = null!;
    public Group boxCg = null!;

    /// <summary>The overlay that holds the buttons of a full box.</summary>
    public Group boxMask = null!;
    public SceneObject getBtn = null!;
    public Text getText = null!;
    public SceneObject adBtn = null!;
    public Text adBtnText = null!;
    public Text giveUpText = null!;
    public PreyUnlockView preyUnlockView = null!;

    /// <summary>The begging skill offered last.</summary>
    private int nextSkillId;

    public void ClickGet()
    {
        // No reward to claim means nothing to show, so the overlay just closes.
        if (UserData.OnClickLevelBox(levelUnit) is not { } reward)
        {
            CloseBox();
            return;
        }

        percentText.Value = Doc("text58");
        percentText.FontSize = 64;
        var id = reward.IdOrVal;
        if (reward.rewardType == RewardType.Gold)
            Screens.getView.ShowGold(reward.IdOrVal, OfferBoxAgain, false);
        else if (reward.rewardType == RewardType.Collection)
            Screens.getView.ShowCollection(id, () => AfterCollection(id));
        else
            Screens.getView.ShowSkin(id, UserData.OwnsSkin(id), id <= CsvSkin.MysticIdBorder, CloseBox);

        // The overlay stays up behind the reward until the callback given above runs, so the
        // button goes now to prevent a second claim.
        getBtn.Active = false;
        ShowWallet();
    }

    public void ClickGetAgain() => Controller.instance.ShowRewardAd(
        OnAdGet, QV_AD_POSTION_TYPE_UNLOCK, QV_AD_POSTION_NAME_OPEN_BOX);

    public void OnAdGet()
    {
        var reward = UserData.OnClickLevelBox2(levelUnit);
        if (reward.rewardType == RewardType.Skin)
            Screens.getView.ShowSkin(reward.IdOrVal, UserData.OwnsSkin(reward.IdOrVal), false, null);
        else
            Screens.getView.ShowGold(reward.IdOrVal, null, false);

        // Neither reward above gets a follow-up callback, so the overlay is closed here.
        CloseBox();
        ShowWallet();
    }

    public void OnClickGiveUp()
    {
        CloseBox();
        percentText.Value = Doc("text58");
    }

    /// <summary>Offers the next begging skill, and says whether there was one to offer.</summary>
    public bool CheckSkill(int sceneId)
    {
        if (sceneId == UserDataController.FirstMysticId)
            return false;

        // A negative id means that no skill is left to offer.
        nextSkillId = UserData.NextSkill();
        if (nextSkillId < 0)
            return false;

        preyUnlockView.Show(Global.csvSkill.getObjById(nextSkillId), OnClickGetSkill);
        return true;
    }

    public void OnClickGetSkill() =>
        Controller.instance.ShowRewardAd(OnSkillAdComplete, QV_AD_POSTION_TYPE_UNLOCK, QV_AD_POSTION_NAME_BEG_SKILL);

    public void OnSkillAdComplete()
    {
        var id = UserData.OnGetSkill();
        if (id >= 0)
            Screens.getView.ShowSkill(id);
    }

    private void PrepareBox()
    {
        // The first level has no predecessor and starts from 0. A predecessor that filled the box
        // also gives 0, since a new box begins with this level.
        var before = levelUnit.Id == 1 ? 0 : levelUnit.Sibling(levelUnit.Id - 1).Key;
        ShowPercent(before == CsvLevelUnit.BoxKey ? 0 : before);
        boxCg.Alpha = boxMask.Alpha = 0;
        boxMask.Object.Active = giveUpText.Object.Active = false;
        getText.Value = Doc("text23");
        giveUpText.Value = Doc("text38");
        adBtnText.Value = Doc("text62");
    }

    /// <summary>
    /// The closing call sets the exact Key: ShowPercent cuts off fractions, so a tween that ended
    /// at 39.99 would leave "39%" for a Key of 40.
    /// </summary>
    private void FillBox() => this.TweenValue(box.Fill * 100, levelUnit.Key, 0.5f, ShowPercent)
        .OnComplete(() => ShowPercent(levelUnit.Key));

    private void ShowPercent(float percent)
    {
        box.Fill = percent / 100;
        percentText.Value = $"{(int)percent}%";
    }

    private void OfferBox()
    {
        boxCg.Transform.ScaleTo(1.2f, 0.3f).Loops(2, yoyo: true);
        boxMask.Object.Active = true;
        boxMask.FadeIn(0.2f);
        getBtn.Active = true;
        adBtn.Active = false;
    }

    private void OfferBoxAgain()
    {
        // An ordinary level whose RewardBoxId is 1 or less has no second reward to offer; a mystic
        // level gets the offer whatever its id.
        if (levelUnit is not CsvMysticUnit && levelUnit.RewardBoxId <= 1)
        {
            CloseBox();
            return;
        }

        giveUpText.Object.Active = true;
        giveUpText.Color = Color.White;
        giveUpText.FadeIn(0.3f).Delay(1);
        adBtn.Active = true;
        LogAdOffer(QV_AD_POSTION_TYPE_UNLOCK, QV_AD_POSTION_NAME_OPEN_BOX);
    }

    private void AfterCollection(int sceneId)
    {
        // When a skill is on offer its panel opens on this screen, so going home must not happen
        // as well.
        if (!CheckSkill(sceneId))
            Controller.instance.OnClickHome();
        CloseBox();
    }

    private void CloseBox() => boxMask.Object.Active = false;
}
