/*
 * Turns game events into JSON payloads and logs them through the publisher's SDK, all by way of
 * Send. Furthest progress is read from UserData at the time of sending, whereas the current
 * chapter, level and advert position are static fields that callers must set beforehand. Advert
 * events refill one shared request object, and the others build a new record each time.
 */
namespace Marrowvale.Game;

/// <summary>Sends the analytics events. Each carries the player's furthest chapter and level.</summary>
public static partial class TamberSdkManager
{
    /// <summary>Added to a mystic group's id, to tell it from a chapter's.</summary>
    public const int MysticIdOffset = 100;

    /// <summary>The chapter and the level being played.</summary>
    public static int curScene;
    public static int curLv;

    /// <summary>Where the rewarded video that is being shown was offered.</summary>
    public static string? curAdPositionType = QV_AD_POSTION_TYPE_UNLOCK;
    public static string? curAdPosition = QV_AD_POSTION_NAME_UNLOCK_LEVEL_SKIN_IMEDIATLY;

    /// <summary>
    /// The position name that OnFullScreenShow reports; null is sent as an empty string.
    /// </summary>
    public static string? curFullScreenPostion;

    private static int MaxScene => UserData.CurSceneId;
    private static int MaxLevel => UserData.CompleteLevel;

    /// <summary>All advert events share it, so what one does not set is carried over from the last.</summary>
    private static QVADRequest adRequest => field ??= new QVADRequest();

    /// <summary>
    /// No level is being played yet, so the furthest chapter and level fill both the current and
    /// the maximum fields.
    /// </summary>
    public static void OnInit(string? deviceId, int days, int rewardTotalAdTime) =>
        Send(EVENT_INIT, new InitInfo(deviceId ?? "", $"{days}", $"{rewardTotalAdTime}", MaxScene, MaxLevel, MaxScene, MaxLevel));

    public static void OnPlay(int SceneId, int levelId) =>
        Send(EVENT_START_PLAY, new QVStartPlay(SceneId, levelId, MaxScene, MaxLevel));

    public static void OnEndPlay(int SceneId, int levelId, string result, int duration) =>
        Send(EVENT_END_PLAY, new QVEndPlay(SceneId, levelId, MaxScene, MaxLevel, duration, result));

    public static void OnCompleteLevel(int sceneId, int lvId) =>
        Send(EVENT_UPGRADE, new QVUpgrade(sceneId, lvId, MaxScene, MaxLevel));

    /// <summary>
    /// Chapter 3 stays 3, while mystic group 3 is reported as 103. Only play_id is shifted, not the
    /// maximum.
    /// </summary>
    public static void OnCompleteMysticLevel(int sceneId, int lvId) => OnCompleteLevel(sceneId + MysticIdOffset, lvId);

    /// <summary>
    /// QVCostCoins takes the maximum pair before the current pair, the reverse of the other
    /// payloads. All four are integers, so a swap would compile and go unnoticed.
    /// </summary>
    public static void OnGetGold(int num, int goldLeft, string method) =>
        Send(EVENT_GET_COIN, new QVCostCoins(method, num, goldLeft, MaxScene, MaxLevel, curScene, curLv));

    public static void OnBuySkin(int cost, int skinId, int goldLeft) =>
        Send(EVENT_COST_COIN, new QVCostCoins(GOLD_USE_METHOD + skinId, cost, goldLeft, MaxScene, MaxLevel, curScene, curLv));

    public static void OnGuide(int id, string content) =>
        Send("gt_guide", new QVGuide(curScene, curLv, MaxScene, MaxLevel, id, content));

    /// <summary>
    /// Both position fields are overwritten each time, with "" for null, so no old position
    /// lingers. The code is not touched and keeps the value of the last request or answer.
    /// </summary>
    public static void OnAdEventWithScene(string EventType, string adType, string? adPositionType, string? adPositionName = null)
    {
        (adRequest.ad_position_type, adRequest.ad_position) = (adPositionType ?? "", adPositionName ?? "");
        SendAdEvent(EventType, adType, curScene, curLv);
    }

    public static void OnRewardAdShowOrComplete(string EventType) =>
        OnAdEventWithScene(EventType, QV_AD_TYPE_REWARD, curAdPositionType, curAdPosition);

    public static void OnFullScreenShow() =>
        OnAdEventWithScene(EVENT_AD_SHOW, QV_AD_TYPE_FULL, QV_AD_POSTION_TYPE_FULLSCREEN, curFullScreenPostion);

    public static void OnAdEventRequestOrGet(string EventType, string adType, int code)
    {
        adRequest.code = code;
        // Loading is not tied to a level being played, so the furthest progress stands in as the
        // current one. The position fields still hold those of the last showing or button event.
        SendAdEvent(EventType, adType, MaxScene, MaxLevel);
    }

    private static void SendAdEvent(string name, string adType, int scene, int level)
    {
        (adRequest.ad_type, adRequest.play_id, adRequest.play_lev) = (adType, scene, level);
        (adRequest.max_play_id, adRequest.max_play_lev) = (MaxScene, MaxLevel);
        // The shared object is serialised within this call, so the next event can refill it
        // without altering this one.
        Send(name, adRequest);
    }

    private static void Send(string name, object payload) => Device.Sdk.LogEvent(name, Json.Write(payload));
}
