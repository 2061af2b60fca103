namespace Marrowvale.Game;

/// <summary>Where a platform's game services plug in. This platform has none, so scores are only logged.</summary>
public sealed class SDKManager : Component
{
    public static SDKManager? Instance { get; private set; }

    public void AchieveLevel(int levelId) => Log.Write("GA:AchieveLevel" + levelId);

    public void HighestScore(int score) => Log.Write("GA:HighestScore" + score);

    public void ShowRate() => Preferences.SetInt(UserDataController.CACHE_APPSTORE_RATE, 1);

    public void OnRewardAdStart(Advertiser ad)
    {
    }

    public void OnRewardAdComplete(Advertiser ad)
    {
    }

    public void OnShowFullscreen(Advertiser ad)
    {
    }

    protected override void OnCreated() => Instance ??= this;
}

/// <summary>Where a store's rating dialog plugs in; this platform has no store.</summary>
public static class RateMgr
{
    public static void ShowRate()
    {
    }
}

/// <summary>Where a store's review page plugs in; this platform has no store.</summary>
public sealed class KestrelStoreKit
{
    public void GoToCommnet()
    {
    }
}
