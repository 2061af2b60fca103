/*
 * Requests, holds and shows a fullscreen video, and is itself the listener for the SDK's load and
 * playback reports. AskForVideo sends the request, OnFullScreenVideoAdLoad holds the answer, and
 * after a show both OnAdClose and OnSkippedVideo end in Finish.
 */
namespace Marrowvale.Game;

/// <summary>The placement between levels.</summary>
public sealed class TamberFullscreenAd(string codeId, int orientation)
    : TamberSlot(TamberSdkManager.QV_AD_TYPE_FULL, codeId, orientation), IFullScreenVideoLoadListener, IVideoListener
{
    public void LoadFullScreenVideoAd(IPublisherSdk? sdk) => LoadIfNeeded(sdk);

    public bool IsAdReady() => LoadIfNeeded();

    public void ShowFullScreenAd(Action? start, Action? close)
    {
        // A refused request leaves the stored handlers as they were. Held below relies on a true
        // answer meaning that a video is held.
        if (!LoadIfNeeded())
            return;
        (_startHandler, _closeHandler) = (start, close);
        Held!.Show();
    }

    public void OnError(int code, string message)
    {
        Log.Write($"OnExpressFullScreenError: {code}:{message}");
        Retry(code);
    }

    public void OnFullScreenVideoAdLoad(IFullScreenVideo ad)
    {
        // The listener is attached before the video is held, so no video can be shown without a
        // receiver for its reports.
        ad.SetListener(this);
        Log.Write("OnFullScreenVideoAdLoad: ");
        Hold(ad);
        ReportAnswer();
    }

    public void OnAdShow()
    {
        _startHandler?.Invoke();
        TamberSdkManager.OnFullScreenShow();
    }

    public void OnAdClose() => Finish("OnFullScreenAdClose");

    public void OnSkippedVideo() => Finish("OnSkippedVideo");

    protected override void AskForVideo(IPublisherSdk sdk)
    {
        Log.Write("LoadFullScreenVideoAd:" + Request.CodeId);
        sdk.LoadFullScreenVideo(Request, this);
    }
}
