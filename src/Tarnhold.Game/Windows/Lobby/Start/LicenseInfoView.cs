namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The view of <see cref="LicenseInfoVM"/>.</summary>
public class LicenseInfoView : ClosablePopupView
{
}
