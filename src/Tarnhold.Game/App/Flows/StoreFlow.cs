using Tarnhold.Engine.Localization;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Meta.Records.Store;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby;
using Tarnhold.Game.Windows.Lobby.Deck;
using Tarnhold.Game.Windows.Lobby.Store;
using Tarnhold.Game.Windows.Progression.Chests;
using Tarnhold.Game.Windows.Progression.Rewards;

namespace Tarnhold.Game.App.Flows;

/// <summary>The store and its chests, the deck and the card windows.</summary>
internal sealed class StoreFlow
{
    private readonly GameCore _core;

    public StoreFlow(GameCore core) => _core = core;

    private WindowsState? Windows => _core.windowsState;

    private int Gold => _core.metaPlayer?.GoldValue ?? 0;

    public void OpenStore(EWindow previousWindow) => _core.metaClient?.GetShopInfo(previousWindow);

    public void OpenStoreCallback(GetShopInfoResponse.Dummy shopInfo, EWindow previousWindow)
    {
        Windows?.SetWindow<StoreVM>();
        Windows?.GetWindow<StoreVM>()?.InitWindow(shopInfo.playerGoldValue, shopInfo.shopItems, previousWindow);
    }

    public void OpenChestInfo(GetShopInfoResponse.ItemData item)
    {
        Windows?.SetWindow<ChestInfoVM>();
        Windows?.GetWindow<ChestInfoVM>()?.InitWindow(Gold, item);
    }

    /// <summary>Buys a chest; once the server has taken the gold, the chest window shows it with the store to return to.</summary>
    public void BuyChest(GetShopInfoResponse.ItemData item) =>
        _core.metaClient?.BuyStoreItemRequest(item.uuid, () => ChestBought(item), true);

    /// <summary>Buys a gift or an offer; the store is loaded again with the lobby to return to.</summary>
    public void BuyStoreItem(string uuid, bool needInvokeCallback) =>
        _core.metaClient?.BuyStoreItemRequest(uuid, () => _core.metaClient?.GetShopInfo(EWindow.Lobby), needInvokeCallback);

    public void OpenChest(EWindow window)
    {
        var client = _core.metaClient;
        if (client != null)
            _core.Forget(client.GetRewardFromChest(window), "GameCore.OpenChest");
    }

    /// <summary>
    /// A chest the server would not open: the player goes on as the chest window's continue would
    /// take them, and a message says why nothing was revealed.
    /// </summary>
    public void ChestOpenRefused(EWindow window)
    {
        _core.ReturnTo(window);
        Windows?.SetPopupWindow<MessageBoxVM>();
        Windows?.GetWindow<MessageBoxVM>()?.InitWindow(StringTables.For(_core.Context).Get("CustomStrings", "RewardsChestOpenFailed"));
    }

    public void OpenChestWindow(IReadOnlyList<RewardData> rewards, EWindow window)
    {
        Windows?.SetWindow<RewardVM>();
        // The player's gold already holds the chest's gold: the reveal counts it in from the gold before.
        Windows?.GetWindow<RewardVM>()?.InitWindow(RewardView.GoldBefore(Gold, rewards), rewards, window);
    }

    public void SetInfoOfCard(AbilityData ability, EWindow initWindow)
    {
        Windows?.SetWindow<DescriptionCardVM>();
        Windows?.GetWindow<DescriptionCardVM>()?.InitWindow(ability, initWindow);
    }

    public void OpenCardInfoPopup(EAbilityType type, EAbilityClass rarityClass)
    {
        Windows?.SetPopupWindow<CardInfoPopupVM>();
        Windows?.GetWindow<CardInfoPopupVM>()?.InitWindow(type, rarityClass);
    }

    public void OpenAbilitiesBag(EWindow window)
    {
        Windows?.SetWindow<BagWindowVM>();
        Windows?.GetWindow<BagWindowVM>()?.InitWindow(window);
    }

    private void ChestBought(GetShopInfoResponse.ItemData item)
    {
        var chestType = item.rewardItem.chest.chestType;
        AppAnalytics.BuyChestEvent(_core.GetPlayerRating(), _core.GetPlayerDeviceID(), chestType ?? string.Empty, item.cost);
        Windows?.SetWindow<ChestVM>();
        Windows?.GetWindow<ChestVM>()?.InitWindow(Gold, MetaEnum.ParseName(chestType, EChestType.None), EWindow.Store, null);
    }
}
