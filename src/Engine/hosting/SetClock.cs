namespace Marrowvale.Engine;

/// <summary>A clock that moves only when it is told to; its local time is UTC.</summary>
public sealed class SetClock(DateTime start) : TimeProvider
{
    public SetClock() : this(new DateTime(2025, 3, 10, 12, 0, 0))
    {
    }

    public DateTime Now { get; set; } = start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Now.Ticks, TimeSpan.Zero);
}
