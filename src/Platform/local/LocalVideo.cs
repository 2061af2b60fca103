/*
 * Turns one showing of the local clip into listener reports. Set the listener before Show, because
 * its type decides whether the clip warns of a lost reward; both overloads fill the same field, so
 * the last one set hears the reports.
 */
namespace Marrowvale.Platform;

/// <summary>A loaded video that plays the local clip.</summary>
internal sealed class LocalVideo(LocalPlatform platform) : IRewardVideo, IFullScreenVideo
{
    private IVideoListener? listener;
    private bool isSpent;

    public void SetListener(IVideoListener listener) => this.listener = listener;

    public void SetListener(IRewardVideoListener listener, bool isRedPacketScene) => this.listener = listener;

    public void Show()
    {
        if (isSpent)
            return;

        isSpent = true;
        AdvertClip.Play(platform.ForcedEnd, isRewarded: listener is IRewardVideoListener, () => listener?.OnAdShow(), Report);
    }

    /// <summary>A showing that has begun still gets its last report.</summary>
    public void Dispose() => isSpent = true;

    private void Report(ClipEnd end)
    {
        // Watched gives complete, then close; broken gives error, then skipped; skipped gives
        // skipped alone. Close and skipped never both come.
        if (end == ClipEnd.Watched)
        {
            listener?.OnVideoComplete();
            listener?.OnAdClose();
            return;
        }

        if (end == ClipEnd.Broken)
            listener?.OnVideoError();
        listener?.OnSkippedVideo();
    }
}
