namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>The typed confirmation's answer.</summary>
public enum EConfirmAction
{
    not = 0,
    confirmed = 1,
    cancel = 2,
}
