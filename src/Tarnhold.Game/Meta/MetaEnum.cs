namespace Tarnhold.Game.Meta;

/// <summary>
/// Reads enumeration members that answers carry as texts, by exact member name only: a number,
/// a list or a name in another case is not a member name and gives the fallback.
/// </summary>
public static class MetaEnum
{
    public static bool TryParseName<TEnum>(string? text, out TEnum value)
        where TEnum : struct, Enum
    {
        value = default;
        if (string.IsNullOrEmpty(text) || !Enum.IsDefined(typeof(TEnum), text))
            return false;
        value = Enum.Parse<TEnum>(text, ignoreCase: false);
        return true;
    }

    public static TEnum ParseName<TEnum>(string? text, TEnum fallback)
        where TEnum : struct, Enum =>
        TryParseName<TEnum>(text, out var value) ? value : fallback;
}
