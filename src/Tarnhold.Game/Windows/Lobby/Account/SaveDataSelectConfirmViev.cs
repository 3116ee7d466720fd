namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The view of <see cref="SaveDataSelectConfirmVM"/>.</summary>
public class SaveDataSelectConfirmViev : TypedConfirmView
{
}
