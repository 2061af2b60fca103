/*
 * Runs two countdowns from the frame loop, one for the next portion of idle gold and one for the
 * gold bag. Nothing moves until Init finds the first mystic group complete in the save, or
 * UnlockPrey starts production mid-run. Init therefore needs the save record to be loaded. The
 * bag's countdown also waits for the first opening of the screen. Its timer doubles as a state:
 * above 0 it is running, -1 means due, and 0 means handed over, until OnShowBag starts it again.
 */
namespace Marrowvale.Game;

/// <summary>Produces idle gold while the game runs, and times the begging screen's gold bag.</summary>
public sealed class RuntimeDataManager : Component
{
    private const float FirstBagSeconds = 150;
    private const float ReturningBagSeconds = 10;
    private const float DoubledStepSeconds = (float)Setting.goldCollectSec / Setting.goldMultiRate;

    public Action? onGenerateGold;
    public Action? onGenerateGoldBag;

    private float _generateGoldTime;
    private float _goldBagTime = FirstBagSeconds;
    private bool _hasStarted;
    private bool _hasOpenedPreyView;

    public static RuntimeDataManager Instance { get; private set; } = null!;

    /// <summary>The seconds of fast production that are left.</summary>
    public float doubleTime { get; private set; }

    public void Init() => _hasStarted |= IsGoldRenerationUnlock();

    public bool IsGoldRenerationUnlock() => UserData.IsMysticComplete(UserDataController.FirstMysticId);

    public bool IsAchieveUnlock() => UserData.CurSceneId > 2;

    public void UnlockPrey() => _hasStarted = true;

    public float GoldCollectSec() => Setting.goldCollectSec / UserData.SkillAdRate;

    /// <summary>
    /// Zeroing the step timer lets the next frame produce at once instead of finishing a slow step.
    /// The time is set, not added, so a second call restarts the period.
    /// </summary>
    public void OnDoubleGold() => (_generateGoldTime, doubleTime) = (0, Setting.goldMultiMin * 60);

    /// <summary>Says whether a gold bag fell due while the screen was closed.</summary>
    public bool OnOpenPreyView()
    {
        var hadOpened = _hasOpenedPreyView;
        _hasOpenedPreyView = true;
        if (Preferences.GetInt(UserDataController.CACHE_EVER_OPEN_PREY) <= 0)
        {
            Preferences.SetInt(UserDataController.CACHE_EVER_OPEN_PREY, 1);
        }
        else if (!hadOpened)
        {
            _goldBagTime = ReturningBagSeconds;
        }
        else if (_goldBagTime < 0)
        {
            // At 0 neither this test nor the countdown in OnFrame applies, so the same bag is not
            // reported twice.
            _goldBagTime = 0;
            return true;
        }
        return false;
    }

    public void OnShowBag() => _goldBagTime = Setting.preyGoldBagGapMin * 60;

    protected override void OnCreated() => Instance = this;

    protected override void OnFrame()
    {
        if (!_hasStarted)
            return;

        if (doubleTime > 0)
            doubleTime -= Time.Delta;
        _generateGoldTime -= Time.Delta;
        if (_generateGoldTime < 0)
            Produce();
        if (_hasOpenedPreyView && _goldBagTime > 0)
            CountDownBag();
    }

    private void Produce()
    {
        // Reloaded before the cap is tested, so a full pile is tried again after one step and not
        // on each frame. Fast production ignores the cap.
        _generateGoldTime = doubleTime > 0 ? DoubledStepSeconds : GoldCollectSec();
        if (UserData.onlineGold >= Setting.maxOnlineGold && doubleTime <= 0)
            return;

        UserData.OnGenerateOnlineGold();
        onGenerateGold?.Invoke();
    }

    private void CountDownBag()
    {
        _goldBagTime -= Time.Delta;
        if (_goldBagTime > 0)
            return;

        // Exactly 0 would mean that the bag was handed over, and a fixed frame time can land on it.
        _goldBagTime = -1;
        onGenerateGoldBag?.Invoke();
    }
}
