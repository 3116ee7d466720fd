namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>The save-data selector's answer.</summary>
public enum ESaveDataSelector
{
    none = 0,
    local = 1,
    cloud = 2,
    cancel = 3,
}
