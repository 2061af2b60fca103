/*
 * Holds the fixed strings that go into analytics events: event names, advert types and positions,
 * play results, coin methods and guide steps. The methods in the other part of this class take
 * them as arguments or put them in themselves, and most end up as JSON values in a payload.
 * Changing a string therefore changes what is reported, while renaming a constant does not.
 */
namespace Marrowvale.Game;

// The names that the publisher's reports are keyed on; they are sent exactly as they stand.
public static partial class TamberSdkManager
{
    /// <summary>
    /// TamberSlot sends this each time it asks for a video, with its success code 2000, since no
    /// answer is known yet.
    /// </summary>
    public const string EVENT_AD_REQUEST = "gt_ad_request";
    /// <summary>
    /// Sent when a load has been answered, with 2000 for success or the network's error code for a
    /// failure, so the code tells the two apart.
    /// </summary>
    public const string EVENT_AD_SEND = "gt_ad_send";
    public const string EVENT_AD_BUTTON_SHOW = "gt_ad_button_show";
    public const string EVENT_AD_BUTTON_CLICK = "gt_ad_button_click";
    /// <summary>
    /// Shared by full-screen and rewarded videos; ad_type in the payload tells which one was shown.
    /// </summary>
    public const string EVENT_AD_SHOW = "gt_ad_show";
    public const string EVENT_AD_SHOW_END = "gt_ad_show_end";
    /// <summary>
    /// Sent for a completed level, both of chapters and of mystic groups, the latter with their id
    /// raised by MysticIdOffset.
    /// </summary>
    public const string EVENT_UPGRADE = "gt_levelup";
    public const string EVENT_INIT = "gt_init_info";
    /// <summary>
    /// Spending and gaining coins use the same payload, QVCostCoins, so only the event name says
    /// which way the coins went; coin_num is passed on as given, without a sign being added.
    /// </summary>
    public const string EVENT_COST_COIN = "gt_cost_coins";
    public const string EVENT_GET_COIN = "gt_get_coins";
    public const string EVENT_START_PLAY = "gt_start_play";
    public const string EVENT_END_PLAY = "gt_end_play";

    /// <summary>
    /// These go into ad_type. TamberSlot reports the type it was constructed with, while the
    /// showing events name theirs here.
    /// </summary>
    public const string QV_AD_TYPE_REWARD = "RewardVideo";
    public const string QV_AD_TYPE_FULL = "FullScreenVideo";
    public const string QV_AD_TYPE_BANNER = "Banner";

    /// <summary>
    /// The broad kind of offer, sent as ad_position_type. The names further down give the exact
    /// place and go into ad_position.
    /// </summary>
    public const string QV_AD_POSTION_TYPE_MULTI = "多倍奖励";
    public const string QV_AD_POSTION_TYPE_UNLOCK = "解锁物品";
    public const string QV_AD_POSTION_TYPE_TIP = "提示";
    /// <summary>
    /// OnFullScreenShow fills this in itself, so its callers only choose the position name.
    /// </summary>
    public const string QV_AD_POSTION_TYPE_FULLSCREEN = "通关插屏";

    public const string QV_AD_POSTION_NAME_REWARD_LEVEL_MULTI_GOLD = "RewardLevelMultiGold";
    public const string QV_AD_POSTION_NAME_OPEN_BOX = "OpenBoxAgain";
    public const string QV_AD_POSTION_NAME_UNLOCK_SKIN_GOLD = "UnlockSkinGold";
    /// <summary>
    /// Also the starting value of curAdPosition, and so what a rewarded video reports if nothing
    /// has set a position before it.
    /// </summary>
    public const string QV_AD_POSTION_NAME_UNLOCK_LEVEL_SKIN_IMEDIATLY = "UnlockLevelSkinRightNow";
    public const string QV_AD_POSTION_NAME_UNLOCK_MYSTIC_SKIN_IMEDIATLY = "UnlockMysticSkinRightNow";
    public const string QV_AD_POSTION_NAME_UNLOCK_AD_SKIN = "UnlockAdSkin";
    public const string QV_AD_POSTION_NAME_TIP = "Tip";
    public const string QV_AD_POSTION_NAME_TIME_BOX = "OpenTimeBox";
    public const string QV_AD_POSTION_NAME_OFFLINE_MULTI = "OfflineMulti";
    public const string QV_AD_POSTION_NAME_BEG_GOLD_BAG = "BegGoldBag";
    public const string QV_AD_POSTION_NAME_BEG_MULTI = "BegMulti";
    public const string QV_AD_POSTION_NAME_BEG_SKILL = "BegSkill";
    public const string QV_AD_POSTION_NAME_TIME_BOX_MULTI_GOLD = "TimeBoxMultiGold";
    public const string QV_AD_POSTION_NAME_END_STORY = "WatchEndStory";
    public const string QV_AD_POSTION_NAME_TAP_UNLOCK_SKIN = "TapUnlockSkin";
    public const string QV_AD_POSTION_NAME_TAP_AD_GOLD = "TapGetGold";
    public const string QV_AD_POSTION_NAME_DAILY_MULTI = "DailyMulti";
    public const string QV_AD_POSTION_NAME_PASS_LEVEL = "PassLevel";
    public const string QV_AD_POSTION_NAME_FAIL = "FailALot";

    /// <summary>
    /// The outcomes of a play, sent as the result of EVENT_END_PLAY. OnEndPlay takes a plain string
    /// and does not check it against these.
    /// </summary>
    public const string QV_PLAY_RESULT_FAIL = "失败";
    public const string QV_PLAY_RRESULT_SUCCESS = "成功";
    public const string QV_PLAY_RRESULT_UNFINISH = "未完成";

    /// <summary>
    /// A prefix, not a whole method name: OnBuySkin appends the skin's id, so skin 12 is reported
    /// as "BuySkin_ID12".
    /// </summary>
    public const string GOLD_USE_METHOD = "BuySkin_ID";
    /// <summary>
    /// The sources of coins, passed to OnGetGold and sent unchanged as the method.
    /// </summary>
    public const string GOLD_GET_METHOD_SKIN_AD = "SkinViewAd";
    public const string GOLD_GET_METHOD_LV_GOLD = "LeveLGold";
    public const string GOLD_GET_METHOD_LV_GOLD_AD = "LeveLBoxGoldAd";
    public const string GOLD_GET_METHOD_LV_BOX = "LeveLBoxGold";
    public const string GOLD_GET_METHOD_OFFLINE = "OfflineGold";
    public const string GOLD_GET_METHOD_OFFLINE_AD = "OfflineGoldAd";
    public const string GOLD_GET_METHOD_GOLD_BAG = "BegGoldBag";
    public const string GOLD_GET_METHOD_BEG = "BegViewTotal";
    public const string GOLD_GET_METHOD_TIME_BOX = "TimeBox";
    public const string GOLD_GET_METHOD_TIME_BOX_AD = "TimeBoxAd";
    public const string GOLD_GET_METHOD_ACHIEVE = "Achivement";

    /// <summary>
    /// Guide steps, sent as guide_name next to a numeric guide_id. OnGuide takes both from its
    /// caller, so the pairing of number and text is kept there.
    /// </summary>
    public const string GUIDE_TALK_START = "老头说话开始";
    public const string GUIDE_TALK_END = "老头说话结束";
    public const string GUIDE_CLICK_MYSTIC = "引导点击神秘按钮";
    public const string GUIDE_CLICK_UNLOCK_WEST = "引导点击解锁西部";
    public const string GUIDE_CLICK_UNLOCK_WEST_ROLE = "引导点击解锁西部皮肤";
    public const string GUIDE_CLICK_PLAY_WEST_NOW = "引导点击立即去玩西部";
    public const string GUIDE_CLICK_MYSTIC_COMPLETE = "点击立即去玩西部(完成)";
    public const string GUIDE_CLICK_TIME_BOX = "引导点击定时宝箱";
    public const string GUIDE_CLICK_TIME_BOX_COMPLETE = "点击定时宝箱(完成)";
    public const string GUIDE_CLICK_PREY = "引导点击乞讨";
    public const string GUIDE_CLICK_PREY_COMPLETE = "点击乞讨(完成)";
    public const string GUIDE_CLICK_ACHIEVE = "引导点击成就";
    public const string GUIDE_CLICK_ACHIEVE_COMPLETE = "点击成就(完成)";
}
