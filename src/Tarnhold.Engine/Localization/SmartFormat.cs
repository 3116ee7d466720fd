/*
 * Expands placeholders in one pass from left to right, copying other characters through. Format
 * finds the closing brace with FindClose and hands the text after the colon to Render, which
 * formats the argument or picks a plural form. A chosen form goes back through Format, so it can
 * hold placeholders of its own.
 */
using System.Globalization;
using System.Text;

namespace Tarnhold.Engine.Localization;

/// <summary>
/// One-argument smart formatting of localized texts: "{0}" is the argument (numbers in invariant
/// digits), "{0:N0}"-style number formats, and "{0:plural:one|other}" picks a form by the number
/// (for "RU" three forms: one|few|many). Braces that are not a placeholder stay as they are.
/// </summary>
public static class SmartFormat
{
    public static string Format(string template, object? argument, string locale = StringTables.English)
    {
        if (template.IndexOf('{') < 0)
            return template;
        var sb = new StringBuilder(template.Length + 16);
        int i = 0;
        while (i < template.Length)
        {
            char c = template[i];
            if (c == '{' && i + 2 < template.Length && template[i + 1] == '0')
            {
                int close = FindClose(template, i + 1);
                if (close > 0 && (template[i + 2] == '}' || template[i + 2] == ':'))
                {
                    // For "{0:N0}" at index 0, close is 5, so the spec is the two characters from
                    // index 3.
                    var spec = template[i + 2] == ':' ? template.Substring(i + 3, close - i - 3) : "";
                    sb.Append(Render(argument, spec, locale));
                    i = close + 1;
                    continue;
                }
            }
            sb.Append(c);
            i++;
        }
        return sb.ToString();
    }

    /// <summary>
    /// Starts just past the opening brace, hence depth 1. Inner pairs are balanced, so
    /// "{0:plural:one|{0} items}" ends at its last brace. Gives -1 when unclosed, and the brace is
    /// then copied as text.
    /// </summary>
    private static int FindClose(string s, int from)
    {
        int depth = 1;
        for (int i = from; i < s.Length; i++)
        {
            if (s[i] == '{')
                depth++;
            else if (s[i] == '}' && --depth == 0)
                return i;
        }
        return -1;
    }

    private static string Render(object? argument, string spec, string locale)
    {
        if (spec.StartsWith("plural:", StringComparison.Ordinal))
        {
            var forms = spec.Substring(7).Split('|');
            long n = ToLong(argument);
            // With fewer forms than the index asks for, the last one serves.
            var form = forms[Math.Min(PluralIndex(n, locale, forms.Length), forms.Length - 1)];
            return Format(form, argument, locale);
        }
        if (spec.Length > 0 && argument is IFormattable f)
            return f.ToString(spec, CultureInfo.InvariantCulture);
        return argument switch
        {
            null => "",
            IFormattable g => g.ToString(null, CultureInfo.InvariantCulture),
            _ => argument.ToString() ?? "",
        };
    }

    /// <summary>
    /// Fractions are cut toward zero; null, unparsable text and other types count as 0.
    /// </summary>
    private static long ToLong(object? argument) => argument switch
    {
        int i => i,
        long l => l,
        short s => s,
        byte b => b,
        float f => (long)f,
        double d => (long)d,
        decimal m => (long)m,
        string str when long.TryParse(str, NumberStyles.Integer, CultureInfo.InvariantCulture, out var p) => p,
        _ => 0,
    };

    private static int PluralIndex(long n, string locale, int forms)
    {
        n = Math.Abs(n);
        if (string.Equals(locale, StringTables.Russian, StringComparison.OrdinalIgnoreCase) && forms >= 3)
        {
            // 21 gives 0, 22 gives 1, and 11, 12 and 25 give 2: the teens break the last-digit
            // pattern, so the last two digits are checked too.
            long mod10 = n % 10, mod100 = n % 100;
            if (mod10 == 1 && mod100 != 11)
                return 0;
            if (mod10 >= 2 && mod10 <= 4 && (mod100 < 12 || mod100 > 14))
                return 1;
            return 2;
        }
        // Russian texts with fewer than three forms also end here.
        return n == 1 ? 0 : 1;
    }
}
