/*
 * Chooses and loads the begging scenes, and leads from the message or the tap gift to the unlock
 * panel, the advert and the new skill. skillIdx selects from skillList, and LoadCurScene turns it
 * into a row and a scene, keeping the scene in idAndTf for later use. nextSkillId must be set
 * before ClickMsg runs, which PickMessageSkill and TryOfferSkill do. After the advert,
 * OnSkillAdComplete refreshes the list before it selects and shows the last entry.
 */
using static Marrowvale.Game.ScreenUtil;
using static Marrowvale.Game.TamberSdkManager;

namespace Marrowvale.Game;

// The skills: the scene of each, and the message that offers the next.
public sealed partial class PreyView
{
    private const int BaseSkillId = 1;
    private const float MsgOut = 500;

    /// <summary>Its parent is the button that switches scenes.</summary>
    public Image skillIcon = null!;

    public Text switchSkillText = null!;
    public UiRect msgRect = null!;
    public Text msgText = null!;
    public Image msgBg = null!;
    public Color msgBgGrey;
    public Color msgTextGrey;
    public PreyUnlockView preyUnlockView = null!;
    public PreySceneBase? curScene;

    private readonly Dictionary<int, PreySceneBase> idAndTf = [];

    /// <summary>0 for the base scene, otherwise the place of an owned skill, counted from 1.</summary>
    private int skillIdx;

    private int[] skillList = [];

    /// <summary>The row of the scene that is shown.</summary>
    private CsvSkillUnit skillUnit = null!;

    private Sequence? msgSeq;
    private int nextSkillId;

    private static CsvSkill Skills => Global.csvSkill;

    public void ClickSwitchScene()
    {
        // The extra place is the base scene: with two skills the index runs 0, 1, 2 and back to 0.
        skillIdx = (skillIdx + 1) % (skillList.Length + 1);
        LoadCurScene(true);
    }

    public void ClickMsg()
    {
        preyUnlockView.Show(Skills.getObjById(nextSkillId), OnClickGetSkill);
        msgSeq?.Kill();
        msgRect.Object.Active = false;
    }

    /// <summary>Says whether this visit opens with the offer of a skill.</summary>
    private bool PickMessageSkill()
    {
        if (!UserData.ShouldShowSkillUnlockMsg())
            return false;

        nextSkillId = UserData.NextSkill();
        return nextSkillId != -1;
    }

    private void RestoreScene()
    {
        skillList = UserData.GetSkillList();
        skillIdx = Preferences.GetInt(UserDataController.CACHE_SKILL_IDX);
        // A saved place beyond the skills now owned falls back to the base scene; one equal to the
        // length is still valid, as places count from 1.
        if (skillIdx < 0 || skillIdx > skillList.Length)
            skillIdx = 0;

        LoadCurScene(false);
    }

    /// <summary>
    /// With callShow false the scene is made active but not started, which leaves its Show to a
    /// later call.
    /// </summary>
    private void LoadCurScene(bool callShow)
    {
        curScene?.Object.Active = false;
        curScene?.Close();

        skillUnit = Skills.getObjById(skillIdx == 0 ? BaseSkillId : skillList[skillIdx - 1]);
        // A miss sets curScene to null, and the lines below fill both it and the cache, so a
        // skill's scene is instantiated only once.
        if (!idAndTf.TryGetValue(skillUnit.ID, out curScene))
        {
            var path = CsvSkill.prefabPath + skillUnit.Prefab;
            Log.Write(path);
            idAndTf[skillUnit.ID] = curScene = Template.Load(path).Instantiate<PreySceneBase>(root);
        }

        curScene.Object.Active = true;
        if (callShow)
            curScene.Show();

        skillIcon.Sprite = Sprite.Load(CsvSkill.iconPath + skillUnit.Res);
        skillIcon.Transform.Parent!.Object.Active = skillList.Length > 0;
    }

    private void ShowMsg()
    {
        PlaySound(Settings.notice);
        msgText.Value = Doc("text83");
        msgBg.Color = Color.White;
        msgText.Color = Color.Black;
        msgRect.AnchoredPosition = msgRect.AnchoredPosition with { X = MsgOut };
        msgRect.Object.Active = true;
        msgSeq?.Kill();
        msgSeq = new Sequence(this)
            .Append(msgRect.SlideX(0, 0.3f).Ease(Ease.OutBack))
            .InsertCall(OfferSeconds, () => msgText.Value = Doc("text84"))
            .Insert(OfferSeconds, msgBg.Tint(msgBgGrey, 0.2f))
            .Insert(OfferSeconds, msgText.Tint(msgTextGrey, 0.2f))
            .AppendInterval(1)
            .Append(msgRect.SlideX(MsgOut, 0.3f));
        LogAdOffer(QV_AD_POSTION_TYPE_UNLOCK, QV_AD_POSTION_NAME_BEG_SKILL);
    }

    private void OnClickGetSkill()
    {
        // The 1 stands for the base skill, which skillList leaves out: with five rows, four owned
        // skills leave nothing to unlock and no advert is shown.
        if (skillList.Length + 1 < Skills.units.Count)
            Controller.instance.ShowRewardAd(OnSkillAdComplete, QV_AD_POSTION_TYPE_UNLOCK, QV_AD_POSTION_NAME_BEG_SKILL);
    }

    private void OnSkillAdComplete()
    {
        var id = UserData.OnGetSkill();
        if (id < 0)
            return;

        Screens.getView.ShowSkill(id);
        skillList = UserData.GetSkillList();
        // Selects the end of the list, so the new skill is the one shown only as long as
        // GetSkillList puts it last.
        skillIdx = skillList.Length;
        LoadCurScene(true);
        SetProduction();
    }
}
