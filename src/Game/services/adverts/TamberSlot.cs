namespace Marrowvale.Game;

/// <summary>A placement: it loads one video at a time, holds it until it has been shown, and retries failed loads.</summary>
public abstract class TamberSlot(string adType, string codeId, int orientation)
{
    private const int SuccessCode = 2000;
    private const int MostRetries = 5;
    private const float reloadGap = 10;

    private bool _isLoading;
    private int reloadTime;

    protected VideoRequest Request { get; } = new(codeId, ImageWidth: 1080, ImageHeight: 1920, orientation);
    protected IVideo? Held { get; private set; }

    public void Reload()
    {
        reloadTime++;
        LoadIfNeeded();
    }

    public void DisposeAds()
    {
        Held?.Dispose();
        Held = null;
    }

    /// <summary>Says whether a video is held.</summary>
    protected bool LoadIfNeeded()
    {
        if (_isLoading || Held is not null)
            return Held is not null;

        _isLoading = true;
        AskForVideo();
        TamberSdkManager.OnAdEventRequestOrGet(TamberSdkManager.EVENT_AD_REQUEST, adType, SuccessCode);
        return false;
    }

    protected abstract void AskForVideo();

    protected void Hold(IVideo video)
    {
        (Held, _isLoading, reloadTime) = (video, false, 0);
        TamberSdkManager.OnAdEventRequestOrGet(TamberSdkManager.EVENT_AD_SEND, adType, SuccessCode);
    }

    /// <summary>The first retry comes at once, and each further one waits longer.</summary>
    protected void Retry(int errorCode)
    {
        _isLoading = false;
        TamberSdkManager.OnAdEventRequestOrGet(TamberSdkManager.EVENT_AD_SEND, adType, errorCode);
        if (reloadTime < MostRetries)
            AdManager.Instance.DelayCall(reloadGap * reloadTime, Reload);
    }
}
