using System.Globalization;
using Tarnhold.Engine.Text;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>
/// What a typed name becomes before it is sent: cleaned by the rule the server applies too
/// (<see cref="ShownText"/>: control, formatting and bidirectional characters dropped, spaces
/// trimmed), at most <see cref="MaxLength"/> characters (never cutting a character in half). A
/// name with nothing visible in it comes out empty and is not sent.
/// </summary>
public static class PlayerNameRules
{
    public const int MaxLength = 16;

    public static string Clean(string? typed)
    {
        var name = ShownText.Clean(typed);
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
