/*
 * Passes rewarded-video requests to a Java manager object and hands that object's replies on to a
 * listener. TecentAdRewardAd registers itself here before it loads or shows, and each On method
 * then forwards one reply to it. Replies that come while no listener is set are dropped.
 */
namespace Marrowvale.Game;

/// <summary>An error reply; the fields are its JSON keys.</summary>
public sealed class TecentAdError
{
    public string code = "";
    public string msg = "";
}

/// <summary>Carries requests to that network's bridge, and its replies, which come by name, to the placement.</summary>
public sealed class TecentAdDispatcher : Messenger
{
    private static TecentAdDispatcher? instance;
    private static INativeObject? adManager;

    private ITecentRewardAdEvent? _rewardAdListener;

    public static TecentAdDispatcher Instance => CheckInstance();

    public static TecentAdDispatcher CheckInstance() => instance ??= Create<TecentAdDispatcher>("TecentAdDispatcher");

    public static INativeObject GetActivity() => CommonUtil.GetCurrentContext();

    public static INativeObject GetAdManager() =>
        adManager ??= (INativeObject)Device.Bridge.FindClass("com.pellamgames.androidad.TecentAdManager").Call("getAdManager")!;

    /// <summary>
    /// Holds a single listener, so a later registration replaces the earlier one and takes over its
    /// replies.
    /// </summary>
    public void AddRewardListener(ITecentRewardAdEvent listener) => _rewardAdListener = listener;

    public void LoadRewardAd(string code) => GetAdManager().Call("LoadRewardAd", code);

    public void ShowRewardAd() => GetAdManager().Call("ShowRewardAd");

    public void OnRewardADLoad() => _rewardAdListener?.OnADLoad();

    public void OnRewardADShow() => _rewardAdListener?.OnADShow();

    public void OnRewardVideoComplete() => _rewardAdListener?.OnVideoComplete();

    public void OnRewardADClose() => _rewardAdListener?.OnADClose();

    public void OnRewardError(string info)
    {
        // Text that does not read as an error object is kept whole as the message, so a plain
        // "timeout" reaches the listener as code "" and msg "timeout".
        var error = Json.TryRead<TecentAdError>(info) ?? new TecentAdError { msg = info };
        _rewardAdListener?.OnError(error.code, error.msg);
    }
}
