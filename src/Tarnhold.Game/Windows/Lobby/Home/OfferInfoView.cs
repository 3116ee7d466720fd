namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The view of <see cref="OfferInfoVM"/>.</summary>
public class OfferInfoView : ClosablePopupView
{
}
