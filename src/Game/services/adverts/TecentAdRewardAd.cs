/*
 * Tracks one rewarded video from load to close by means of two flags, which the dispatcher's
 * replies update. IsAdReady starts a load when there is neither a video nor a load under way, so
 * polling it is what brings in the next video after a showing or an error.
 */
namespace Marrowvale.Game;

public interface ITecentRewardAdEvent
{
    void OnADLoad();

    void OnADShow();

    void OnVideoComplete();

    void OnADClose();

    void OnError(string errorCode, string errorMsg);
}

/// <summary>That network's rewarded placement. It rewards when the video completes, and does not retry a failed load.</summary>
public sealed class TecentAdRewardAd : ITecentRewardAdEvent
{
    private readonly string _codeId;
    private bool _isLoaded;
    private bool _hasAdLoading;
    private Action? _startHandler;
    private Action? _rewardHandler;
    private Action? _closeHandler;

    public TecentAdRewardAd(string code)
    {
        _codeId = code;
        TecentAdDispatcher.Instance.AddRewardListener(this);
    }

    public void LoadAd()
    {
        (_isLoaded, _hasAdLoading) = (false, true);
        TecentAdDispatcher.Instance.LoadRewardAd(_codeId);
    }

    public bool IsAdReady()
    {
        // The loading flag keeps repeated polls from sending a second request while the first is
        // unanswered.
        if (!_isLoaded && !_hasAdLoading)
            LoadAd();
        return _isLoaded;
    }

    public void Show(Action? OnAdShow, Action? OnAdComplete, Action? OnAdClose)
    {
        (_startHandler, _rewardHandler, _closeHandler) = (OnAdShow, OnAdComplete, OnAdClose);
        // Cleared before the showing starts, so the next IsAdReady call asks for a new video.
        _isLoaded = false;
        TecentAdDispatcher.Instance.ShowRewardAd();
    }

    public void OnADLoad() => (_isLoaded, _hasAdLoading) = (true, false);

    public void OnADShow() => _startHandler?.Invoke();

    public void OnVideoComplete() => _rewardHandler?.Invoke();

    public void OnADClose() => _closeHandler?.Invoke();

    public void OnError(string errorCode, string errorMsg)
    {
        Log.Write($"error:tecentRewardAd:{errorCode}{errorMsg}");
        // Lets the next IsAdReady call try again; until then nothing is requested.
        _hasAdLoading = false;
    }
}
