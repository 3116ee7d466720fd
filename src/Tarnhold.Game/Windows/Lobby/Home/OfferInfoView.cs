namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>The view of <see cref="OfferInfoVM"/>.</summary>
public class OfferInfoView : ClosablePopupView
{
}
