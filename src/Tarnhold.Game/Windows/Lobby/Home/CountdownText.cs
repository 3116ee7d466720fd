using Tarnhold.Engine.Localization;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>
/// The text of <see cref="LobbyNumbers.Countdown"/> for a countdown stepped every second, built again
/// only when what it shows changes: once a minute from an hour on, and when the language changes.
/// </summary>
public sealed class CountdownText
{
    private string? _entry;
    private int _shown = -1;
    private string _text = "";

    public string For(StringTables tables, int secondsLeft)
    {
        int left = Math.Max(0, secondsLeft);
        bool underAnHour = left < 3600;
        var entry = tables.Get(LobbyNumbers.SmartTable, underAnHour ? LobbyNumbers.MinutesAndSeconds : LobbyNumbers.HoursAndMinutes);
        // Below an hour every second shows; from an hour on only whole minutes do (3,600 s and more
        // is at least 60 minutes, so the two ranges never meet).
        int shown = underAnHour ? left : left / 60;
        if (shown == _shown && string.Equals(entry, _entry, StringComparison.Ordinal))
            return _text;
        _entry = entry;
        _shown = shown;
        _text = LobbyNumbers.Countdown(tables, secondsLeft);
        return _text;
    }
}
