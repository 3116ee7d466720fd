using System.Globalization;
using System.Text;

namespace Tarnhold.Engine.Text;

/// <summary>
/// The one rule for a short text a player gives for others to see (a name): control and
/// formatting characters are dropped (line breaks, zero-width characters, and the bidirectional
/// embeddings, overrides and isolates that would turn the text or the line it stands in around),
/// spaces are trimmed from both ends, marks with no character to sit on go, and a text with no
/// character that draws is no text. The game's client and the local server both apply it.
/// </summary>
public static class ShownText
{
    /// <summary>The text with what does not belong dropped and trimmed; empty when nothing visible is left.</summary>
    public static string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return string.Empty;
        var kept = new StringBuilder(text.Length);
        bool visible = false;
        foreach (var rune in text.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned)
                continue;
            // A mark draws on the character before it; at the start or after a space it draws alone or not at all.
            if (IsMark(category) && (kept.Length == 0 || char.IsWhiteSpace(kept[^1])))
                continue;
            visible |= Draws(rune, category);
            kept.Append(rune.ToString());
        }
        return visible ? kept.ToString().Trim() : string.Empty;
    }

    /// <summary>True when the text has at least one character that draws something.</summary>
    public static bool HasVisible(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (Draws(rune, Rune.GetUnicodeCategory(rune)))
                return true;
        }
        return false;
    }

    private static bool IsMark(UnicodeCategory category)
        => category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    /// <summary>Letters, digits, punctuation and symbols draw; the letters and the symbol that are blank by design do not.</summary>
    private static bool Draws(Rune rune, UnicodeCategory category)
    {
        if (rune.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800)
            return false;
        return category is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.DecimalDigitNumber
            or UnicodeCategory.LetterNumber or UnicodeCategory.OtherNumber or UnicodeCategory.ConnectorPunctuation
            or UnicodeCategory.DashPunctuation or UnicodeCategory.OpenPunctuation or UnicodeCategory.ClosePunctuation
            or UnicodeCategory.InitialQuotePunctuation or UnicodeCategory.FinalQuotePunctuation or UnicodeCategory.OtherPunctuation
            or UnicodeCategory.MathSymbol or UnicodeCategory.CurrencySymbol or UnicodeCategory.ModifierSymbol or UnicodeCategory.OtherSymbol;
    }
}
