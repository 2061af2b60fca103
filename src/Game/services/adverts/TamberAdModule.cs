/*
 * Fits the SDK's two video placements to the IUnionAd interface that AdManager works with. Init
 * starts the SDK and creates an object for each configured placement; the other advert methods
 * pass requests on to those objects. A placement without an object answers that it is not ready
 * and ignores load and show requests. Init has to run before any load, because it sets the SDK
 * that the load methods hand over.
 */
namespace Marrowvale.Game;

/// <summary>The publisher's own network: it starts the SDK and owns a rewarded and a fullscreen placement.</summary>
public sealed class TamberAdModule(AdvertiserSetting advertiserSetting) : IUnionAd
{
    public const int ORIENTATION_VERTICAL = 1;
    public const int ORIENTATION_HORIZONTAL = 2;

    private TamberRewardAd? _rewardAd;
    private TamberFullscreenAd? _fullscreenAd;
    private IPublisherSdk? _sdk;

    public void Init()
    {
        _sdk = Device.Sdk;
        _sdk.Start(new SdkConfig(BuildSettings.AppToken, "marrowvale_android", "hykb", IsDebug: false, LoginMode.None));
        _sdk.RequestPermissions();
        if (advertiserSetting.rewardVideoID_Android != "")
            _rewardAd = new TamberRewardAd(advertiserSetting.rewardVideoID_Android, ORIENTATION_VERTICAL);
        if (advertiserSetting.videoID_Android != "")
            _fullscreenAd = new TamberFullscreenAd(advertiserSetting.videoID_Android, ORIENTATION_VERTICAL);
    }

    public bool IsRewardAdReady() => _rewardAd?.isRewardAdLoaded() ?? false;

    public void ShowRewardAd(Action? startHandler, Action? rewardHandler, Action? closeHandler) =>
        _rewardAd?.ShowRewardAd(startHandler, rewardHandler, closeHandler);

    public void LoadRewardAd() => _rewardAd?.LoadRewardAd(_sdk);

    public bool IsVideoAdReady()
    {
        // Not a plain query: the placement may start a load when it has no video.
        var isReady = _fullscreenAd?.IsAdReady() ?? false;
        Log.Write($"IsVideoAdReady:{isReady}");
        return isReady;
    }

    /// <summary>The SDK reports a video that fails as skipped, so the fail handler is never needed.</summary>
    public void ShowVideoAd(Action? startHandler, Action? closeHandler, Action? failHandler) =>
        _fullscreenAd?.ShowFullScreenAd(startHandler, closeHandler);

    /// <summary>
    /// The SDK goes along with load requests only; readiness and show requests reach the placement
    /// without it.
    /// </summary>
    public void LoadVideoAd() => _fullscreenAd?.LoadFullScreenVideoAd(_sdk);

    public Advertiser GetAdvertiser() => Advertiser.TAMBER;

    public int sortId() => advertiserSetting.androidSort;
}
