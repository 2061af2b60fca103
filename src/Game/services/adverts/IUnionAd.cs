namespace PellamUnionAD;

public enum Advertiser { NONE, FENNOW, ADMOB, APPLOVIN, KESTREL, PKX, TECENT, SIGMOB, TAMBER }

/// <summary>One advert network's application id and placement ids.</summary>
public sealed class AdvertiserSetting
{
    public Advertiser advertiserType;

    /// <summary>The network is in use.</summary>
    public bool android;

    public string appID_Android = "";
    public string rewardVideoID_Android = "";
    public string videoID_Android = "";
    public int androidSort;
}

/// <summary>One advert network, as the advert front sees it. Asking for a video that is not ready starts its load.</summary>
public interface IUnionAd
{
    void Init();

    bool IsRewardAdReady();

    void ShowRewardAd(Action? startHandler, Action? rewardHandler, Action? closeHandler);

    void LoadRewardAd();

    bool IsVideoAdReady();

    void ShowVideoAd(Action? startHandler, Action? closeHandler, Action? failHandler);

    void LoadVideoAd();

    /// <summary>No network has a banner placement.</summary>
    void ShowBanner(bool isBottom, Action? onShow)
    {
    }

    Advertiser GetAdvertiser();
}
