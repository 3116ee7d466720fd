using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Meta.Records.Store;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Progression;

namespace Tarnhold.Game.App;

// The controller's rows for the cards, the deck and the store: the windows they open and the
// requests they forward.
public partial class GameCore : ICardsHost
{
    /// <summary>Loads the card list, then redraws the deck and the lobby's hand.</summary>
    public Task GetPlayersCards() => metaClient?.GatPlayersCards(UpdateCards) ?? Task.CompletedTask;

    /// <summary>Redraws the deck window (open or not) and then the lobby's hand.</summary>
    public void UpdateCards()
    {
        windowsState?.GetWindow<BagWindowVM>()?.UpdateCards();
        windowsState?.GetWindow<LobbyVm>()?.UpdateCardInHand();
    }

    /// <summary>Asks for the shop record; the store opens when it arrives, otherwise the current window stays.</summary>
    public void OpenStore(EWindow previousWindow) => metaClient?.GetShopInfo(previousWindow);

    public void OpenStoreCallback(GetShopInfoResponse.Dummy shop, EWindow previousWindow)
    {
        windowsState?.SetWindow<StoreVM>();
        windowsState?.GetWindow<StoreVM>()?.InitWindow(shop.playerGoldValue, shop.shopItems, previousWindow);
    }

    /// <summary>Buys a gift or a day offer; the purchase's own callback reloads the store with the lobby to return to.</summary>
    public void BuyStoreItem(string? uuid, bool needInvokeCallback) =>
        metaClient?.BuyStoreItemRequest(uuid, () => metaClient.GetShopInfo(EWindow.Lobby), needInvokeCallback);

    /// <summary>The chest information window, which sells the chest and leads back to the store.</summary>
    public void OpenChestInfo(GetShopInfoResponse.ItemData item)
    {
        windowsState?.SetWindow<ChestInfoVM>();
        windowsState?.GetWindow<ChestInfoVM>()?.InitWindow(metaPlayer?.GoldValue ?? 0, item);
    }

    public void SetInfoOfCard(AbilityData ability, EWindow initWindow)
    {
        windowsState?.SetWindow<DescriptionCardVM>();
        windowsState?.GetWindow<DescriptionCardVM>()?.InitWindow(ability, initWindow);
    }

    public void OpenCardInfoPopup(EAbilityType type, EAbilityClass rarityClass)
    {
        windowsState?.SetPopupWindow<CardInfoPopupVM>();
        windowsState?.GetWindow<CardInfoPopupVM>()?.InitWindow(type, rarityClass);
    }

    public void OpenAbilitiesBag(EWindow window)
    {
        windowsState?.SetWindow<BagWindowVM>();
        windowsState?.GetWindow<BagWindowVM>()?.InitWindow(window);
    }

    /// <summary>Asks again for the seven-day reward; it opens when one waits, otherwise the current window stays.</summary>
    public void GetDayReward()
    {
        if (metaClient != null)
            StartUpMetaCommands.CheckDayReward(metaClient, metaPlayer, ShowDayReward, null);
    }
}
