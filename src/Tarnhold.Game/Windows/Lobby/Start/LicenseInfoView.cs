namespace Tarnhold.Game.Windows.Lobby.Start;

/// <summary>The view of <see cref="LicenseInfoVM"/>.</summary>
public class LicenseInfoView : ClosablePopupView
{
}
