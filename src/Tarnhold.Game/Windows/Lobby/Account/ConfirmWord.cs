using System.Globalization;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>
/// The typed confirmation word: the typed text and the expected word are both turned to upper
/// case in the invariant culture with every white space removed before they are compared, so the
/// player's case, the device's culture and stray spaces make no difference.
/// </summary>
public static class ConfirmWord
{
    public static bool Matches(string? typed, string? expected)
    {
        var want = Normalize(expected);
        return want.Length > 0 && Normalize(typed) == want;
    }

    public static string Normalize(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return string.Empty;
        var upper = text.ToUpper(CultureInfo.InvariantCulture);
        var chars = new char[upper.Length];
        int n = 0;
        foreach (var c in upper)
            if (!char.IsWhiteSpace(c))
                chars[n++] = c;
        return new string(chars, 0, n);
    }
}
