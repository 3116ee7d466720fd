using System.Globalization;
using System.Text;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>
/// What a typed name becomes before it is sent: control and formatting characters dropped,
/// spaces trimmed from both ends, at most <see cref="MaxLength"/> characters (never cutting a
/// character in half). A name of spaces only comes out empty and is not sent.
/// </summary>
public static class PlayerNameRules
{
    public const int MaxLength = 16;

    public static string Clean(string? typed)
    {
        if (string.IsNullOrEmpty(typed))
            return string.Empty;
        var kept = new StringBuilder(typed.Length);
        foreach (var rune in typed.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
                continue;
            kept.Append(rune.ToString());
        }
        var name = kept.ToString().Trim();
        var elements = StringInfo.GetTextElementEnumerator(name);
        int count = 0, end = 0;
        while (elements.MoveNext())
        {
            if (++count > MaxLength)
                break;
            end = elements.ElementIndex + ((string)elements.Current).Length;
        }
        return name[..end].TrimEnd();
    }
}
