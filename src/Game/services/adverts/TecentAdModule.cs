/*
 * Adapts one rewarded placement to the IUnionAd interface, with the members for plain videos left
 * empty or false. Init has to run first, because it creates the placement that the reward methods
 * forward to.
 */
namespace Marrowvale.Game;

/// <summary>A second advert network, with rewarded videos only. The advert front does not use it.</summary>
public sealed class TecentAdModule(AdvertiserSetting advertiserSetting) : IUnionAd
{
    private TecentAdRewardAd? _rewardAd;

    /// <summary>
    /// With an empty ID no placement is made, so IsRewardAdReady stays false and loading or showing
    /// does nothing.
    /// </summary>
    public void Init()
    {
        if (advertiserSetting.rewardVideoID_Android != "")
            _rewardAd = new TecentAdRewardAd(advertiserSetting.rewardVideoID_Android);
    }

    public bool IsRewardAdReady() => _rewardAd?.IsAdReady() ?? false;

    public void ShowRewardAd(Action? startHandler, Action? rewardHandler, Action? closeHandler) =>
        _rewardAd?.Show(startHandler, rewardHandler, closeHandler);

    public void LoadRewardAd() => _rewardAd?.LoadAd();

    public bool IsVideoAdReady() => false;

    public void ShowVideoAd(Action? startHandler, Action? closeHandler, Action? failHandler)
    {
    }

    public void LoadVideoAd()
    {
    }

    public Advertiser GetAdvertiser() => Advertiser.TECENT;

    public int sortId() => advertiserSetting.androidSort;
}
