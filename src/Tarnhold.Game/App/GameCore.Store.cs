using Tarnhold.Engine.Localization;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Meta.Records.Store;
using Tarnhold.Game.Windows.Lobby;
using Tarnhold.Game.Windows.Lobby.Deck;
using Tarnhold.Game.Windows.Lobby.Store;
using Tarnhold.Game.Windows.Progression.Chests;
using Tarnhold.Game.Windows.Progression.Rewards;

namespace Tarnhold.Game.App;

// The store and its chests, the deck and the card windows.
public partial class GameCore
{
    public void OpenStore(EWindow previousWindow) => metaClient?.GetShopInfo(previousWindow);

    public void OpenStoreCallback(GetShopInfoResponse.Dummy shopInfo, EWindow previousWindow)
    {
        windowsState?.SetWindow<StoreVM>();
        windowsState?.GetWindow<StoreVM>()?.InitWindow(shopInfo.playerGoldValue, shopInfo.shopItems, previousWindow);
    }

    public void OpenChestInfo(GetShopInfoResponse.ItemData item)
    {
        windowsState?.SetWindow<ChestInfoVM>();
        windowsState?.GetWindow<ChestInfoVM>()?.InitWindow(metaPlayer?.GoldValue ?? 0, item);
    }

    /// <summary>Buys a chest; once the server has taken the gold, the chest window shows it with the store to return to.</summary>
    public void BuyChest(GetShopInfoResponse.ItemData item) =>
        metaClient?.BuyStoreItemRequest(item.uuid, () =>
        {
            var chestType = item.rewardItem.chest.chestType;
            AppAnalytics.BuyChestEvent(GetPlayerRating(), GetPlayerDeviceID(), chestType ?? string.Empty, item.cost);
            windowsState?.SetWindow<ChestVM>();
            windowsState?.GetWindow<ChestVM>()?.InitWindow(metaPlayer?.GoldValue ?? 0, MetaEnum.ParseName(chestType, EChestType.None), EWindow.Store, null);
        }, true);

    /// <summary>Buys a gift or an offer; the store is loaded again with the lobby to return to.</summary>
    public void BuyStoreItem(string uuid, bool needInvokeCallback) =>
        metaClient?.BuyStoreItemRequest(uuid, () => metaClient?.GetShopInfo(EWindow.Lobby), needInvokeCallback);

    public void OpenChest(EWindow window)
    {
        if (metaClient != null)
            Forget(metaClient.GetRewardFromChest(window), "GameCore.OpenChest");
    }

    /// <summary>
    /// A chest the server would not open: the player goes on as the chest window's continue would
    /// take them, and a message says why nothing was revealed.
    /// </summary>
    public void ChestOpenRefused(EWindow window)
    {
        ReturnTo(window);
        windowsState?.SetPopupWindow<MessageBoxVM>();
        windowsState?.GetWindow<MessageBoxVM>()?.InitWindow(StringTables.For(Context).Get("CustomStrings", "RewardsChestOpenFailed"));
    }

    public void OpenChestWindow(IReadOnlyList<RewardData> rewards, EWindow window)
    {
        windowsState?.SetWindow<RewardVM>();
        // The player's gold already holds the chest's gold: the reveal counts it in from the gold before.
        windowsState?.GetWindow<RewardVM>()?.InitWindow(RewardView.GoldBefore(metaPlayer?.GoldValue ?? 0, rewards), rewards, window);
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
}
