namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>The view of <see cref="SaveDataSelectConfirmVM"/>.</summary>
public class SaveDataSelectConfirmViev : TypedConfirmView
{
}
