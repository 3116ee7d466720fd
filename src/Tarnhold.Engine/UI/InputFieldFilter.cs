/*
 * Filters text character by character for both ways of changing the field. SetText passes a whole
 * value with 0 and an empty prefix, while Insert passes the current length and the text before the
 * caret. A refused character is skipped and the scan goes on, but reaching the limit ends it.
 */
using System.Text;

namespace Tarnhold.Engine.UI;

public sealed partial class InputField
{
    /// <summary>The characters of <paramref name="input"/> that may join a text of <paramref name="existing"/> characters.</summary>
    private string Filter(string input, int existing, string before)
    {
        var sb = new StringBuilder(input.Length);
        for (int i = 0; i < input.Length; i++)
        {
            if (CharacterLimit > 0 && existing + sb.Length >= CharacterLimit)
                break;
            char c = input[i];
            if (c == '\n' || c == '\r' || c == '\t' || char.IsControl(c))
                continue;
            if (AllowedCharacters != null && AllowedCharacters.IndexOf(c) < 0)
                continue;
            // Position counts only accepted characters: pasting "a-5" into an empty Integer field
            // drops the 'a', so '-' still stands at 0 and "-5" is kept.
            if (!Valid(c, before.Length + sb.Length, before + sb))
                continue;
            sb.Append(c);
        }
        return sb.ToString();
    }

    private bool Valid(char c, int position, string sofar) => CharacterValidation switch
    {
        ECharacterValidation.Integer => char.IsAsciiDigit(c) || (c == '-' && position == 0 && !_text.Contains('-')),
        ECharacterValidation.Decimal => char.IsAsciiDigit(c) || (c == '-' && position == 0) || (c == '.' && !sofar.Contains('.') && !_text.Contains('.')),
        ECharacterValidation.Alphanumeric => char.IsLetterOrDigit(c),
        ECharacterValidation.Name => char.IsLetterOrDigit(c) || c == ' ' || c == '-' || c == '_',
        ECharacterValidation.EmailAddress => char.IsLetterOrDigit(c) || "@.-_+".IndexOf(c) >= 0,
        _ => true,
    };
}
