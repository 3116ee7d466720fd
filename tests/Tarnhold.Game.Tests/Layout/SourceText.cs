/*
 * Walks source text once from left to right and copies code as it stands, while comments, strings
 * and character literals become spaces. When CodeOnly meets the start of such a stretch, one of
 * the EndOf methods gives the index just past its close, and Blank writes that stretch out and
 * returns the index to go on from. Since a blanked stretch keeps its length and its line breaks, a
 * position or line number found in the result also holds for the source.
 */
using System.Text;

namespace Tarnhold.Game.Tests.Layout;

/// <summary>
/// C# source with its comments, strings and character literals blanked out (line breaks kept), so
/// that what is left is code: names in a comment or a log text are not imports.
/// </summary>
internal static class SourceText
{
    public static string CodeOnly(string source)
    {
        var s = new StringBuilder(source.Length);
        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            char next = i + 1 < source.Length ? source[i + 1] : '\0';
            // The order of the tests matters: three quotes must be tried before one, or a raw
            // string would be read as an empty string followed by a new opening quote.
            if (c == '/' && next == '/')
                i = Blank(source, s, i, source.IndexOf('\n', i) is var end && end < 0 ? source.Length : end);
            else if (c == '/' && next == '*')
                i = Blank(source, s, i, EndOf(source, "*/", i + 2));
            else if (c == '"' && next == '"' && i + 2 < source.Length && source[i + 2] == '"')
                i = Blank(source, s, i, EndOf(source, "\"\"\"", i + 3));
            else if (c == '@' && next == '"' || c == '$' && next == '@' || c == '@' && next == '$')
                i = Blank(source, s, i, EndOfVerbatim(source, source.IndexOf('"', i) + 1));
            else if (c == '"' || c == '$' && next == '"')
                i = Blank(source, s, i, EndOfQuoted(source, source.IndexOf('"', i) + 1, '"'));
            else if (c == '\'' && !IsWordChar(Previous(source, i)))
                i = Blank(source, s, i, EndOfQuoted(source, i + 1, '\''));
            else
            {
                s.Append(c);
                i++;
            }
        }
        return s.ToString();
    }

    private static char Previous(string source, int i) => i > 0 ? source[i - 1] : '\0';

    private static bool IsWordChar(char c) => char.IsLetterOrDigit(c) || c == '_';

    private static int EndOf(string source, string close, int from)
    {
        int at = source.IndexOf(close, from, StringComparison.Ordinal);
        return at < 0 ? source.Length : at + close.Length;
    }

    private static int EndOfQuoted(string source, int from, char quote)
    {
        for (int i = from; i < source.Length; i++)
        {
            // A backslash takes the next character with it, so an escaped quote does not close the
            // literal. A line break does, which keeps a stray quote from blanking the lines below
            // it.
            if (source[i] == '\\')
                i++;
            else if (source[i] == quote || source[i] == '\n')
                return i + 1;
        }
        return source.Length;
    }

    private static int EndOfVerbatim(string source, int from)
    {
        for (int i = from; i < source.Length; i++)
        {
            if (source[i] != '"')
                continue;
            // In a verbatim string a doubled quote stands for one quote, so both are skipped and
            // the search goes on.
            if (i + 1 < source.Length && source[i + 1] == '"')
                i++;
            else
                return i + 1;
        }
        return source.Length;
    }

    private static int Blank(string source, StringBuilder s, int from, int to)
    {
        for (int i = from; i < to; i++)
            s.Append(source[i] == '\n' ? '\n' : ' ');
        return to;
    }
}
