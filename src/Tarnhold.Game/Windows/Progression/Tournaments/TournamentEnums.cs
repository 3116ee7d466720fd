using System.Globalization;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>Tournament kinds, phases and medals as the answers carry them: by name, or as a decimal number.</summary>
public static class TournamentEnums
{
    /// <summary>The member named or numbered by <paramref name="text"/>; 0 when it is neither.</summary>
    public static T Loose<T>(string? text) where T : struct, Enum => TryRead<T>(text, out var value) ? value : default;

    /// <summary>As <see cref="Loose"/>, but a text that is neither a name nor a number is an error.</summary>
    public static T Strict<T>(string? text) where T : struct, Enum =>
        TryRead<T>(text, out var value) ? value : throw new FormatException("\"" + text + "\" is no " + typeof(T).Name + ".");

    private static bool TryRead<T>(string? text, out T value) where T : struct, Enum
    {
        value = default;
        if (string.IsNullOrEmpty(text))
            return false;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
        {
            value = (T)Enum.ToObject(typeof(T), number);
            return true;
        }
        if (!Enum.IsDefined(typeof(T), text))
            return false;
        value = Enum.Parse<T>(text);
        return true;
    }
}
