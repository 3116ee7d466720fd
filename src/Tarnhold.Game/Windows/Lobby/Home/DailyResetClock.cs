namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>
/// The daily event's reset: midnight of the player's zone, which the stored language picks
/// (UTC−8 for "EN", UTC+3 for any other). The time left drops the seconds and rounds the
/// minutes up, so 22:30:40 reads 1 h 30 m and 22:00:10 reads 2 h 0 m.
/// </summary>
public static class DailyResetClock
{
    /// <summary>The zone's local time for <paramref name="utcNow"/>.</summary>
    public static DateTime Local(DateTimeOffset utcNow, string language) =>
        utcNow.UtcDateTime.AddHours(language == "EN" ? -8 : 3);

    /// <summary>Hours and minutes left to the next midnight of the zone; on the hour's first minute of midnight 24 and 0.</summary>
    public static (int Hours, int Minutes) Left(DateTime local)
    {
        if (local.Minute == 0)
            return (24 - local.Hour, 0);
        return (23 - local.Hour, 60 - local.Minute);
    }

    /// <summary>The share of the zone's day already gone, 0 to 1.</summary>
    public static float DayGone(int hours, int minutes) => Math.Clamp(1f - (hours + minutes / 60f) / 24f, 0f, 1f);
}
