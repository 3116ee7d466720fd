using System.Globalization;
using Tarnhold.Engine;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Text;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>The number and countdown texts the progression windows share.</summary>
public static class ProgressionText
{
    public const string Custom = "CustomStrings";
    public const string Smart = "SmartStrings";
    public const string Disabled = "DisabledButtonsMessage";

    /// <summary>Gold in the pattern "0,0": groups of thousands and at least two digits (5 is 05).</summary>
    public static string Gold(int value) => value.ToString("0,0", CultureInfo.CurrentCulture);

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A count where a negative value stands for "not known".</summary>
    public static string Known(int value) => value < 0 ? "..." : Number(value);

    /// <summary>A place, with the English ordinal suffix for 1 to 10 under the English locale.</summary>
    public static string Place(int place, string locale)
    {
        var text = Number(place);
        if (locale != StringTables.English || place < 1 || place > 10)
            return text;
        return text + place switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
    }

    /// <summary>The two numbers of a countdown: minutes and seconds below an hour, hours and minutes from then on.</summary>
    public static (bool Hours, int First, int Second) CountdownParts(int seconds)
    {
        if (seconds < 0)
            seconds = 0;
        return seconds < 3600 ? (false, seconds % 3600 / 60, seconds % 60) : (true, seconds / 3600, seconds % 3600 / 60);
    }

    /// <summary>A countdown text: the entry with "{0}" and "{1}" replaced as plain text.</summary>
    public static string Countdown(EngineContext context, int seconds, string minutesKey, string hoursKey)
    {
        var (hours, first, second) = CountdownParts(seconds);
        var entry = StringTables.For(context).Get(Smart, hours ? hoursKey : minutesKey);
        return entry.Replace("{0}", Number(first), StringComparison.Ordinal).Replace("{1}", Number(second), StringComparison.Ordinal);
    }

    /// <summary>The countdown <see cref="Countdown(EngineContext, int, string, string)"/> writes, as characters written into <paramref name="into"/>.</summary>
    public static ReadOnlySpan<char> Countdown(EngineContext context, int seconds, string minutesKey, string hoursKey, FilledText into)
    {
        var (hours, first, second) = CountdownParts(seconds);
        return into.Fill(StringTables.For(context).Get(Smart, hours ? hoursKey : minutesKey), first, second);
    }

    public static string Get(EngineContext context, string table, string key) => StringTables.For(context).Get(table, key);
}
