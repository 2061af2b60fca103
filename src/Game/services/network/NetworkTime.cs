using Marrowvale.Game;

namespace NTP;

/// <summary>A local clock that is anchored once and then follows UTC, so that a change of time zone does not move it.</summary>
public sealed class NetworkTime
{
    private static readonly Lock locker = new();
    private static NetworkTime? _instance;

    private DateTime initTime;
    private DateTime initLocalTime;

    public static NetworkTime instance
    {
        get
        {
            lock (locker)
                return _instance ??= new NetworkTime();
        }
    }

    /// <summary>The UTC time of the anchoring.</summary>
    public static DateTime InsteadLocalTime { get; private set; }

    public static bool isNetworkTime { get; private set; }

    public void InitTime() => GetNetworkTime(isStrict: false);

    /// <summary>Anchors the clock on the device's own; no time server is asked.</summary>
    public DateTime GetNetworkTime(bool isStrict)
    {
        isNetworkTime = !isStrict && NetworkUtils.IsNetWorkAvailable();
        InsteadLocalTime = initLocalTime = Clock.UtcNow;
        return initTime = Clock.Now;
    }

    public DateTime GetCurrentTime(bool getSeverTime = false) => initTime + (Clock.UtcNow - initLocalTime);

    /// <summary>The midnight that begins the day so many days from today.</summary>
    public DateTime GetDay(int day) => GetCurrentTime().AddDays(day).Date;

    public DateTime GetCurrentUtc() => Clock.UtcNow;

    public bool IsSameDay(DateTime date1, DateTime date2) => date1.Date == date2.Date;

    /// <summary>The whole seconds left of a cool-down that began at a date; negative once it has passed.</summary>
    public int GetCdRemained(DateTime date, float cdSec) => (int)(date.AddSeconds(cdSec) - GetCurrentTime()).TotalSeconds;
}
