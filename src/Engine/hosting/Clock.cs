namespace Marrowvale.Engine;

/// <summary>The calendar and the time of day, as the host gives them.</summary>
public static class Clock
{
    internal static TimeProvider Provider { get; set; } = TimeProvider.System;

    public static DateTime Now => Provider.GetLocalNow().DateTime;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;
}
