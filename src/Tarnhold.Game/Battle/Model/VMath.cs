using System.Globalization;

namespace Tarnhold.Game.Battle.Model;

/// <summary>Text-to-number helpers for values that servers send as text.</summary>
public static class VMath
{
    /// <summary>
    /// Parses <paramref name="v"/> as a float in any number style, taking '.' as the decimal
    /// separator whatever the device's language; no text, or text that does not parse, gives
    /// <paramref name="def_value"/>.
    /// </summary>
    public static float StrToFloat(string? v, float def_value)
    {
        if (v == null)
            return def_value;
        var format = (NumberFormatInfo)CultureInfo.CurrentCulture.NumberFormat.Clone();
        format.CurrencyDecimalSeparator = ".";
        return float.TryParse(v, NumberStyles.Any, format, out float result) ? result : def_value;
    }
}
