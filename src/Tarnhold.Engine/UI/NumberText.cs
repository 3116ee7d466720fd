using System.Globalization;

namespace Tarnhold.Engine.UI;

/// <summary>
/// The texts of small whole numbers, made once and kept, for counts that change every few frames
/// (unit counts, "+n" and "-n" changes): a caption update then makes no new string. Numbers
/// outside the kept range are formatted each time.
/// </summary>
public static class NumberText
{
    private const int Kept = 1000;

    // Index Kept + n holds n; the signed table writes "+n" for a positive n.
    private static readonly string?[] Plain = new string?[2 * Kept + 1];
    private static readonly string?[] Signed = new string?[2 * Kept + 1];

    /// <summary>The number in invariant digits, as <c>ToString(CultureInfo.InvariantCulture)</c> writes it.</summary>
    public static string Of(int value)
    {
        if (value <= -Kept || value >= Kept)
            return value.ToString(CultureInfo.InvariantCulture);
        return Plain[Kept + value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"+n" for a positive number, otherwise the number as <see cref="Of"/> writes it.</summary>
    public static string WithSign(int value)
    {
        if (value <= 0)
            return Of(value);
        if (value >= Kept)
            return "+" + value.ToString(CultureInfo.InvariantCulture);
        return Signed[Kept + value] ??= "+" + value.ToString(CultureInfo.InvariantCulture);
    }
}
