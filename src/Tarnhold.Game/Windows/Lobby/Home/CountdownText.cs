using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Text;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>
/// The text of <see cref="LobbyNumbers.Countdown"/> for a countdown stepped every second, written
/// again only when what it shows changes: once a minute from an hour on, and when the language
/// changes. Its characters go to a label with <c>SetText</c>, so a step makes no string.
/// </summary>
public sealed class CountdownText
{
    private readonly FilledText _text = new();

    /// <summary>The countdown's characters for <paramref name="secondsLeft"/>, valid until the next step.</summary>
    public ReadOnlySpan<char> Chars(StringTables tables, int secondsLeft)
    {
        // Below an hour every second shows; from an hour on only whole minutes do.
        var key = LobbyNumbers.CountdownEntry(secondsLeft, out int first, out int second);
        return _text.Fill(tables.Get(LobbyNumbers.SmartTable, key), first, second);
    }

    /// <summary>The countdown for <paramref name="secondsLeft"/> as a string, made only when it changed.</summary>
    public string For(StringTables tables, int secondsLeft)
    {
        Chars(tables, secondsLeft);
        return _text.Text;
    }
}
