/*
 * Requests, holds and shows a rewarded video, and listens to the SDK's reports on it. ShowRewardAd
 * stores the caller's handlers, and the playback reports run them later. OnAdClose pays the reward
 * and then finishes, while OnSkippedVideo goes straight to Finish. Load results are also passed to
 * AdManager, which tells its own listeners.
 */
namespace Marrowvale.Game;

/// <summary>The rewarded placement. The reward is given on the close report, and only there.</summary>
public sealed class TamberRewardAd(string codeID, int orientation)
    : TamberSlot(TamberSdkManager.QV_AD_TYPE_REWARD, codeID, orientation), IRewardVideoLoadListener, IRewardVideoListener
{
    private static readonly VideoReward Reward = new(UserId: "user123", Name: "金币", Amount: 1);

    /// <summary>
    /// The base class cannot reach this, so Finish never pays; OnAdClose has to.
    /// </summary>
    private Action? _rewardHandler;

    public void LoadRewardAd(IPublisherSdk? sdk) => LoadIfNeeded(sdk);

    public bool isRewardAdLoaded() => LoadIfNeeded();

    public void ShowRewardAd(Action? start, Action? reward, Action? close)
    {
        // Only looks at Held and starts no load; AdManager.ShowRewardAd asks isRewardAdLoaded
        // beforehand.
        if (Held is null)
            return;
        (_startHandler, _rewardHandler, _closeHandler) = (start, reward, close);
        Held.Show();
    }

    public void OnError(int code, string message)
    {
        Log.Write("OnExpressRewardError: " + message);
        DisposeAds();
        AdManager.Instance.NoticeRewardVideoLoadFailed(Advertiser.TAMBER);
        Retry(code);
    }

    public void OnRewardVideoAdLoad(IRewardVideo ad)
    {
        Log.Write("OnRewardVideoAdLoad");
        ad.SetListener(this, isRedPacketScene: false);
        // Held before AdManager is told, so a listener that shows the video at once finds it in
        // place.
        Hold(ad);
        AdManager.Instance.NoticeRewardVideoLoaded(Advertiser.TAMBER);
        ReportAnswer();
    }

    public void OnAdShow()
    {
        Log.Write("TAMBER:OnAdShow");
        _startHandler?.Invoke();
        TamberSdkManager.OnRewardAdShowOrComplete(TamberSdkManager.EVENT_AD_SHOW);
    }

    public void OnAdClose()
    {
        // Runs before Finish, so the reward is already given when the close is handled.
        _rewardHandler?.Invoke();
        TamberSdkManager.OnRewardAdShowOrComplete(TamberSdkManager.EVENT_AD_SHOW_END);
        Finish("TAMBER:OnAdClose");
    }

    public void OnSkippedVideo() => Finish("TAMBER:OnSkippedVideo");

    /// <summary>
    /// Playing to the end pays nothing yet; the reward waits for OnAdClose.
    /// </summary>
    public void OnVideoComplete() => Log.Write("TAMBER:OnAdComplete");

    public void OnVideoError() => DisposeAds();

    public void OnViewRenderFail(int code, string message) => Log.Write($"TAMBER:OnViewRenderFail:{Request.CodeId}{message}");

    protected override void AskForVideo(IPublisherSdk sdk) => sdk.LoadRewardVideo(Request, Reward, this);
}
