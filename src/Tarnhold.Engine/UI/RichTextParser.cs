using System.Globalization;
using System.Text;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Engine.UI;

/// <summary>
/// Splits a label's text into styled spans. Rich mode reads &lt;b&gt;, &lt;size=N&gt; (or N%),
/// &lt;color=#RRGGBB&gt; (or a colour name), &lt;sprite name="id"&gt;, &lt;link="id"&gt; and &lt;br&gt;;
/// anything else that looks like a tag stays text. Plain mode keeps every character as text, so
/// names and messages from players and servers can never restyle the interface.
/// </summary>
public static class RichTextParser
{
    public static void Parse(string text, bool rich, float baseSize, bool baseBold, List<TextSpan> spans, List<string> linkIds)
    {
        spans.Clear();
        linkIds.Clear();
        var sizes = new Stack<float>();
        var colors = new Stack<Color>();
        int boldDepth = 0;
        int link = -1;
        var buffer = new StringBuilder();

        void Flush()
        {
            if (buffer.Length == 0)
                return;
            float size = sizes.Count > 0 ? sizes.Peek() : baseSize;
            Color? color = colors.Count > 0 ? colors.Peek() : null;
            spans.Add(new TextSpan(buffer.ToString(), size, color, baseBold || boldDepth > 0, null, link));
            buffer.Clear();
        }

        void Break()
        {
            Flush();
            spans.Add(new TextSpan("\n", sizes.Count > 0 ? sizes.Peek() : baseSize, null, false, null, -1));
        }

        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '\r')
            {
                i++;
                continue;
            }
            if (ch == '\n')
            {
                Break();
                i++;
                continue;
            }
            if (rich && ch == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.Substring(i + 1, close - i - 1).Trim();
                    if (Apply(tag))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            buffer.Append(ch);
            i++;
        }
        Flush();

        bool Apply(string tag)
        {
            string lower = tag.ToLowerInvariant();
            switch (lower)
            {
                case "b":
                    Flush();
                    boldDepth++;
                    return true;
                case "/b":
                    Flush();
                    boldDepth = Math.Max(0, boldDepth - 1);
                    return true;
                case "br":
                case "br/":
                case "br /":
                    Break();
                    return true;
                case "/size":
                    Flush();
                    if (sizes.Count > 0)
                        sizes.Pop();
                    return true;
                case "/color":
                    Flush();
                    if (colors.Count > 0)
                        colors.Pop();
                    return true;
                case "/link":
                    Flush();
                    link = -1;
                    return true;
            }
            if (lower.StartsWith("size=", StringComparison.Ordinal))
            {
                var value = Unquote(tag.Substring(5)).Replace("px", "", StringComparison.OrdinalIgnoreCase);
                bool percent = value.EndsWith('%');
                if (percent)
                    value = value.Substring(0, value.Length - 1);
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) || s <= 0 || s > 1000)
                    return false;
                if (percent)
                    s = (sizes.Count > 0 ? sizes.Peek() : baseSize) * s / 100f;
                Flush();
                sizes.Push(s);
                return true;
            }
            if (lower.StartsWith("color=", StringComparison.Ordinal))
            {
                if (!TryColor(Unquote(tag.Substring(6)), out var c))
                    return false;
                Flush();
                colors.Push(c);
                return true;
            }
            if (lower.StartsWith("link=", StringComparison.Ordinal))
            {
                Flush();
                linkIds.Add(Unquote(tag.Substring(5)));
                link = linkIds.Count - 1;
                return true;
            }
            if (lower.StartsWith("sprite", StringComparison.Ordinal))
            {
                string rest = tag.Substring(6).Trim();
                if (rest.StartsWith("name=", StringComparison.OrdinalIgnoreCase))
                    rest = rest.Substring(5);
                else if (rest.StartsWith('='))
                    rest = rest.Substring(1);
                else
                    return false;
                string id = Unquote(rest);
                if (id.Length == 0)
                    return false;
                Flush();
                float size = sizes.Count > 0 ? sizes.Peek() : baseSize;
                spans.Add(new TextSpan("", size, null, false, id, link));
                return true;
            }
            return false;
        }
    }

    private static string Unquote(string s)
    {
        s = s.Trim();
        if (s.Length >= 2 && (s[0] == '"' || s[0] == '\'') && s[^1] == s[0])
            return s.Substring(1, s.Length - 2);
        return s;
    }

    private static bool TryColor(string value, out Color color)
    {
        color = Color.White;
        if (value.StartsWith('#'))
        {
            var hex = value.Substring(1);
            if ((hex.Length != 6 && hex.Length != 8) || !IsHex(hex))
                return false;
            color = Color.FromHex(value);
            return true;
        }
        switch (value.ToLowerInvariant())
        {
            case "white": color = Color.White; return true;
            case "black": color = Color.Black; return true;
            case "red": color = new Color(1, 0, 0); return true;
            case "green": color = new Color(0, 0.5f, 0); return true;
            case "blue": color = new Color(0, 0, 1); return true;
            case "yellow": color = new Color(1, 0.92f, 0.016f); return true;
            case "orange": color = new Color(1, 0.65f, 0); return true;
            case "grey":
            case "gray": color = new Color(0.5f, 0.5f, 0.5f); return true;
            case "purple": color = new Color(0.63f, 0.13f, 0.94f); return true;
            default: return false;
        }
    }

    private static bool IsHex(string s)
    {
        foreach (char c in s)
            if (!Uri.IsHexDigit(c))
                return false;
        return true;
    }
}
