using System.Globalization;

namespace Tarnhold.Game.UI;

/// <summary>Gold and prices as the windows write them: the pattern "0,0" of the current culture (05, 1,234).</summary>
public static class GoldText
{
    public static string Of(int gold) => gold.ToString("0,0", CultureInfo.CurrentCulture);
}
