namespace Tarnhold.Game.Windows.Lobby.Start;

/// <summary>The view of <see cref="OfferInfoVM"/>.</summary>
public class OfferInfoView : ClosablePopupView
{
}
