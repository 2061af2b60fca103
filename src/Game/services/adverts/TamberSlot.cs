namespace Marrowvale.Game;

/// <summary>A placement: it loads one video at a time, holds it until it has been shown, and retries failed loads.</summary>
public abstract class TamberSlot(string adType, string codeId, int orientation)
{
    private const int SuccessCode = 2000;
    private const int MostRetries = 5;
    private const float reloadGap = 10;

    protected Action? _startHandler;
    protected Action? _closeHandler;

    private IPublisherSdk _sdk = Device.Sdk;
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
    /// <param name="sdk">Is loaded through from now on; null keeps the last one.</param>
    protected bool LoadIfNeeded(IPublisherSdk? sdk = null)
    {
        _sdk = sdk ?? _sdk;
        if (_isLoading || Held is not null)
            return Held is not null;

        _isLoading = true;
        AskForVideo(_sdk);
        TamberSdkManager.OnAdEventRequestOrGet(TamberSdkManager.EVENT_AD_REQUEST, adType, SuccessCode);
        return false;
    }

    protected abstract void AskForVideo(IPublisherSdk sdk);

    protected void Hold(IVideo video) => (Held, _isLoading, reloadTime) = (video, false, 0);

    protected void ReportAnswer(int code = SuccessCode) =>
        TamberSdkManager.OnAdEventRequestOrGet(TamberSdkManager.EVENT_AD_SEND, adType, code);

    /// <summary>Ends a showing, closed or skipped.</summary>
    protected void Finish(string logLine)
    {
        Log.Write(logLine);
        DisposeAds();
        _closeHandler?.Invoke();
    }

    /// <summary>The first retry comes at once, and each further one waits longer.</summary>
    protected void Retry(int errorCode)
    {
        _isLoading = false;
        ReportAnswer(errorCode);
        if (reloadTime < MostRetries)
            AdManager.Instance.DelayCall(reloadGap * reloadTime, Reload);
    }
}
