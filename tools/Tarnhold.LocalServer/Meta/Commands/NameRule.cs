using Tarnhold.Engine.Text;

namespace Tarnhold.LocalServer.Meta;

/// <summary>What the server takes as a player name or an id from a client.</summary>
internal static class NameRule
{
    /// <summary>
    /// A player name: 1 to 24 characters once cleaned by the rule the client applies too
    /// (<see cref="ShownText"/>), with at least one that draws. Bidirectional and other formatting
    /// characters are dropped rather than refused; line breaks and other controls are refused.
    /// </summary>
    public static bool Valid(string name)
    {
        string cleaned = ShownText.Clean(name);
        return cleaned.Length is > 0 and <= 24 && !HasControl(name.Trim());
    }

    /// <summary>Control characters (line breaks among them) have no place in ids and names, nor in the log.</summary>
    public static bool HasControl(string text)
    {
        foreach (char c in text)
        {
            if (char.IsControl(c))
                return true;
        }
        return false;
    }
}
