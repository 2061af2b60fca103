/*
 * Stands between the game and the advert networks, reached through Instance. Init builds the
 * network modules, and the load methods pick the current one for each kind of video; until that
 * has happened, requests to show that kind do nothing. Show requests wrap the caller's handlers so
 * that isOtherAdShow is true from the start report to the close report. OnFrame runs both the
 * fullscreen cool-down and the delayed calls, and stops both while that flag is set. Networks
 * report load results back through the Notice methods.
 */
using Marrowvale.Game;

namespace PellamUnionAD;

/// <summary>The one way to show a video advert. Its clocks run on unscaled time and stand still while one shows.</summary>
public sealed class AdManager : Component
{
    /// <summary>The seconds without a fullscreen video: at the start and after one, and after a rewarded one.</summary>
    private const float videoSec = 40;
    private const float protectSec = 90;

    private const float FirstLoadDelay = 5;

    public List<AdvertiserSetting> advertiserSettings = [];
    public Action<Advertiser>? onRewardAdLoaded;
    public Action? onRewardAdLoadFail;
    public Action? onVideoAdLoaded;
    public Action? onFullscreenVideoLoadFail;

    private readonly Dictionary<Advertiser, IUnionAd> ads = [];

    /// <summary>The seconds until each call; below 0 it has been made.</summary>
    private readonly OrderedDictionary<Action, float> DelayCalls = [];

    /// <summary>
    /// Null until LoadRewardAd picks a network, and again after a video shown by
    /// ShowRewardAdWithoutAutoLoad closes.
    /// </summary>
    private IUnionAd? _curRewardAd;
    private IUnionAd? _curVideoAd;
    /// <summary>
    /// Counts down in OnFrame and keeps falling below zero; a fullscreen video is allowed at zero
    /// or less.
    /// </summary>
    private float _fullscreenAdTime = videoSec;
    private bool hasInit;

    public static AdManager Instance { get; private set; } = null!;

    public bool isOtherAdShow { get; private set; }

    public void Init()
    {
        if (hasInit)
            return;

        hasInit = true;
        // At most one entry may pass this filter, since Add throws on a second module under the
        // same key.
        foreach (var setting in advertiserSettings.Where(s => s is { android: true, advertiserType: Advertiser.TAMBER }))
        {
            var module = new TamberAdModule(setting);
            module.Init();
            ads.Add(Advertiser.TAMBER, module);
        }
        // Nothing is loaded during Init itself; OnFrame makes this call once the delay has run
        // out.
        DelayCall(FirstLoadDelay, () =>
        {
            LoadRewardAd();
            LoadNextFullScreenVideo();
        });
    }

    public bool IsRewardAdReady() => _curRewardAd?.IsRewardAdReady() ?? false;

    public bool IsVideoAdReady() => _curVideoAd?.IsVideoAdReady() ?? false;

    /// <summary>No handler runs when no video is ready; a skipped video runs all but the reward.</summary>
    public void ShowRewardAd(Action? startHandler, Action? rewardHandler, Action? onAdClose)
    {
        if (_curRewardAd is null)
            return;

        // OnFrame does not touch this while the video plays, so nearly the whole 90 seconds are
        // still left when it closes.
        _fullscreenAdTime = protectSec;
        if (_curRewardAd.IsRewardAdReady())
            _curRewardAd.ShowRewardAd(Start, rewardHandler, Close);

        void Start()
        {
            isOtherAdShow = true;
            startHandler?.Invoke();
        }

        // The next load is asked for before the caller's handler runs, so a handler that wants
        // another video finds the request already made.
        void Close()
        {
            isOtherAdShow = false;
            OnAdCloseThenLoad();
            onAdClose?.Invoke();
        }
    }

    /// <summary>
    /// The added step runs after the caller's close handler and drops the network, so
    /// IsRewardAdReady answers false until LoadRewardAd is called. Unlike ShowRewardAd, this sets
    /// neither isOtherAdShow nor the cool-down.
    /// </summary>
    public void ShowRewardAdWithoutAutoLoad(Action? startHandler, Action? rewardHandler, Action? closeHandler) =>
        _curRewardAd?.ShowRewardAd(startHandler, rewardHandler, closeHandler + (() => _curRewardAd = null));

    /// <summary>No handler runs during the cool-down, during another advert, or when no video is ready.</summary>
    public void ShowFullscreenVideoAd(
        Action? startHandler, Action? closeHandler, Action? failHandler = null, Advertiser adType = Advertiser.NONE)
    {
        Log.Write($"ShowFullscreenVideoAd;{isOtherAdShow}{_fullscreenAdTime}");
        // Readiness is asked last because the question can itself start a load. It is true only
        // when _curVideoAd is set, which the next line relies on.
        if (!isOtherAdShow && _fullscreenAdTime <= 0 && IsVideoAdReady())
            _curVideoAd!.ShowVideoAd(Start, Close, failHandler);

        void Start()
        {
            (isOtherAdShow, _fullscreenAdTime) = (true, videoSec);
            startHandler?.Invoke();
        }

        // Here the caller's handler runs before the next load is asked for, the reverse of the
        // rewarded order.
        void Close()
        {
            isOtherAdShow = false;
            Log.Write("fullscreenCloseCallback");
            closeHandler?.Invoke();
            LoadNextFullScreenVideo();
        }
    }

    /// <summary>The game has no banner placement.</summary>
    public void ShowBanner(bool isBottom, Action? onShow, Advertiser adType)
    {
    }

    /// <summary>
    /// Picks the Tamber module whatever type is passed. If Init registered none, the result is null
    /// and no load starts.
    /// </summary>
    public void LoadRewardAd(Advertiser type = Advertiser.NONE)
    {
        _curRewardAd = ads.GetValueOrDefault(Advertiser.TAMBER);
        _curRewardAd?.LoadRewardAd();
    }

    public void LoadNextFullScreenVideo(Advertiser adType = Advertiser.NONE)
    {
        _curVideoAd = ads.GetValueOrDefault(Advertiser.TAMBER);
        _curVideoAd?.LoadVideoAd();
    }

    /// <summary>
    /// Reloads on the network already picked, without choosing again.
    /// </summary>
    public void OnAdCloseThenLoad() => _curRewardAd?.LoadRewardAd();

    /// <summary>The same method of the same object is set to the new time, and not entered twice.</summary>
    public void DelayCall(float delay, Action handler) => DelayCalls[handler] = delay;

    /// <summary>
    /// Holds a single listener: a second call replaces the first.
    /// </summary>
    public void AddRewardAdLoadedListener(Action<Advertiser> listener) => onRewardAdLoaded = listener;

    public void AddFullscreenVideoAdLoadedListener(Action listener) => onVideoAdLoaded = listener;

    public void NoticeRewardVideoLoaded(Advertiser advertiser)
    {
        onRewardAdLoaded?.Invoke(advertiser);
        Log.Write($"{advertiser}rewardVideo loaded");
    }

    public void NoticeRewardVideoLoadFailed(Advertiser advertiser) => onRewardAdLoadFail?.Invoke();

    public void NoticeVideoAdLoaded(Advertiser advertiser)
    {
        onVideoAdLoaded?.Invoke();
        Log.Write($"{advertiser}video loaded");
    }

    public void NoticeVideoLoadFailed(Advertiser advertiser)
    {
        // Only a failure of the current network clears the field; IsVideoAdReady then answers
        // false until LoadNextFullScreenVideo picks again.
        if (ads.GetValueOrDefault(advertiser) == _curVideoAd)
            _curVideoAd = null;
        onFullscreenVideoLoadFail?.Invoke();
    }

    protected override void OnCreated() => Instance ??= this;

    protected override void OnFrame()
    {
        if (isOtherAdShow)
            return;

        _fullscreenAdTime -= Time.UnscaledDelta;
        // Goes by index because a call may add an entry through DelayCall, which would break a
        // foreach. Finished entries stay in place with a negative time.
        for (var i = 0; i < DelayCalls.Count; i++)
        {
            var (call, left) = DelayCalls.GetAt(i);
            if (left < 0)
                continue;

            // The time is stored before the call, so a handler that delays itself again keeps its
            // new time. With 0.01 left and a frame of 0.02, -0.01 is stored and the call is made;
            // the next frame skips it.
            DelayCalls.SetAt(i, left -= Time.UnscaledDelta);
            if (left < 0)
                call();
        }
    }
}
