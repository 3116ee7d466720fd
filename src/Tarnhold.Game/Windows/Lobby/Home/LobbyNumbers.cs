using System.Globalization;
using Tarnhold.Engine.Localization;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>
/// How the lobby writes numbers and countdowns: gold with group separators and at least two
/// digits, counts as plain decimals, and the two countdown entries of "SmartStrings" with their
/// "{0}" and "{1}" markers put in as plain whole numbers.
/// </summary>
public static class LobbyNumbers
{
    public const string SmartTable = "SmartStrings";
    public const string MinutesAndSeconds = "MinutesAndSeconds";
    public const string HoursAndMinutes = "HoursAndMinutes";

    /// <summary>Gold and prices: "0,0" in the current culture (0 → "00", 1234567 → "1,234,567").</summary>
    public static string Gold(int value) => value.ToString("0,0", CultureInfo.CurrentCulture);

    /// <summary>A count as a plain decimal.</summary>
    public static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The text of a countdown of <paramref name="secondsLeft"/>: minutes and seconds below an
    /// hour, hours and minutes from an hour on (hours are not folded into days). A negative count
    /// reads as zero.
    /// </summary>
    public static string Countdown(StringTables tables, int secondsLeft)
    {
        var key = CountdownEntry(secondsLeft, out int first, out int second);
        return Fill(tables.Get(SmartTable, key), first, second);
    }

    /// <summary>
    /// The entry a countdown of <paramref name="secondsLeft"/> shows and its two numbers: minutes
    /// and seconds below an hour, hours and minutes from an hour on; a negative count reads as zero.
    /// </summary>
    public static string CountdownEntry(int secondsLeft, out int first, out int second)
    {
        int left = Math.Max(0, secondsLeft);
        if (left < 3600)
        {
            first = left / 60;
            second = left % 60;
            return MinutesAndSeconds;
        }
        first = left / 3600;
        second = left % 3600 / 60;
        return HoursAndMinutes;
    }

    /// <summary>Puts <paramref name="first"/> and <paramref name="second"/> in place of "{0}" and "{1}".</summary>
    public static string Fill(string entry, int first, int second) =>
        entry.Replace("{0}", Plain(first), StringComparison.Ordinal).Replace("{1}", Plain(second), StringComparison.Ordinal);

    /// <summary>Where <paramref name="value"/> lies between <paramref name="from"/> and <paramref name="to"/>, clamped to [0, 1]; 0 when the two are equal.</summary>
    public static float InverseLerp(float from, float to, float value)
    {
        if (from == to)
            return 0f;
        return Math.Clamp((value - from) / (to - from), 0f, 1f);
    }
}
