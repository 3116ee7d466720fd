using Tarnhold.Game.Meta.Records.Store;

namespace Tarnhold.Game.Meta;

/// <summary>What the card and store commands call back on the application controller.</summary>
public interface ICardsHost
{
    /// <summary>Redraws the deck window and the lobby's hand from the stored card list.</summary>
    void UpdateCards();

    /// <summary>Opens the store with an accepted shop record and the window to return to.</summary>
    void OpenStoreCallback(GetShopInfoResponse.Dummy shop, EWindow previousWindow);

    /// <summary>The player's rating class, which the store's gift event carries.</summary>
    string GetPlayerRating();
}
