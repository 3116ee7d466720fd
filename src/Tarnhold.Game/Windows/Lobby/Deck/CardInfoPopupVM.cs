/*
 * Hands the popup view the player's current card list and turns the view's back event into
 * Disengage. The handler is added on engage and removed on disengage, so opening the popup again
 * does not stack a second one.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Deck;

/// <summary>The card information popup, opened over the store and the thirty-day challenge for the cards they offer.</summary>
public class CardInfoPopupVM : ViewModelBase<CardInfoPopupView>
{
    public CardInfoPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>
    /// Without a core or player the list is null, which the view shows as a card not owned.
    /// </summary>
    public void InitWindow(EAbilityType type, EAbilityClass rarityClass) =>
        view?.InitWindow(type, rarityClass, gameCore?.metaPlayer?.AbilitiesResponse);

    public void BackButtonLogic() => Disengage();

    protected override void OnEngage()
    {
        if (view != null)
            view.OnClickBackButton += BackButtonLogic;
    }

    protected override void OnDisengage()
    {
        if (view != null)
            view.OnClickBackButton -= BackButtonLogic;
    }
}
