using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;

namespace Tarnhold.Game.Windows.Lobby.Start;

/// <summary>An information popup with its template's text and a close button.</summary>
public class OfferInfoVM : ClosablePopupVM<OfferInfoView>
{
    public OfferInfoVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }
}
