using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta.Records;
using Tarnhold.Game.Meta.Records.Cards;

namespace Tarnhold.Game.Meta.Client;

// Cards, chests and the store. The player's card list and gold follow the server's answers.
internal sealed class CardCommands(MetaTransport transport, MetaSession session) : MetaCommandFamily(transport, session)
{
    /// <summary>"get_all_player_abilities": an "ok" answer becomes the player's card list, then <paramref name="callback"/>.</summary>
    public async Task GatPlayersCards(Action? callback)
    {
        var request = MakeRequest("get_all_player_abilities", WithSuid().ToString());
        if (request == null)
            return;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.AbilitiesResponse);
        if (answer == null || !answer.IsOk)
            return;
        if (Player != null)
            Player.AbilitiesResponse = answer;
        callback?.Invoke();
    }

    /// <summary>Swaps a bag card and a hand card; the hand slots change only after the server's "ok".</summary>
    public void SwipeCards(string fromBagName, string toHandName)
    {
        var body = WithSuid().Add("fromBagName", fromBagName).Add("toHandName", toHandName).ToString();
        MakeRequest("swipe_player_abilities", body, text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.SwipeCardsCallback);
            if (answer == null || !answer.IsOk)
            {
                Log.Info("Swipe Error!!! err_mes: " + answer?.err_mes);
                return;
            }
            var cards = Player?.AbilitiesResponse?.value.abilities;
            var from = FirstCard(cards, fromBagName);
            var to = FirstCard(cards, toHandName);
            // A name the list does not hold swaps nothing: the next card load brings the server's hand.
            if (from != null && to != null)
                (from.HandIndex, to.HandIndex) = (to.HandIndex, from.HandIndex);
            Host?.UpdateCards();
        });
    }

    /// <summary>"level_up_ability": the upgraded card and the gold after it; null when refused or turned down.</summary>
    public async Task<UpgradeCardResponse.Dummy?> UpgradeCard(string _name)
    {
        var request = MakeRequest("level_up_ability", WithSuid().Add("abilityName", _name).ToString());
        if (request == null)
            return null;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.UpgradeCardResponse);
        if (answer == null || !answer.IsOk)
            return null;
        var value = answer.value;
        if (Player != null)
            Player.GoldValue = value.playerGoldValue;
        Host?.RedrawLobby();
        var card = FirstCard(Player?.AbilitiesResponse?.value.abilities, value.ability.name);
        if (card != null)
        {
            card.count = value.ability.count;
            card.HandIndex = value.ability.HandIndex;
            card.levelIndex = value.ability.levelIndex;
            card.maxLevelIndex = value.ability.maxLevelIndex;
            card.upgradeCardsCount = value.ability.upgradeCardsCount;
            card.upgradeCost = value.ability.upgradeCost;
        }
        Host?.UpdateCards();
        return value;
    }

    /// <summary>"open_chest": an "ok" answer sets the gold and shows the chest's contents in the reward reveal; any other answer leaves the chest window with a message.</summary>
    public async Task GetRewardFromChest(EWindow window)
    {
        var request = MakeRequest("open_chest", WithSuid().ToString());
        if (request == null)
            return;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.GetRewardFromChestResponse);
        if (answer == null || !answer.IsOk)
        {
            // The chest window has spent its controls on the opening: without this it would be a dead end.
            Host?.ChestOpenRefused(window);
            return;
        }
        if (Player != null)
            Player.GoldValue = answer.value.playerGoldValue;
        Host?.OpenChestWindow(answer.value.rewards, window);
    }

    /// <summary>"get_shop_info": an "ok" answer opens the store with its contents.</summary>
    public void GetShopInfo(EWindow previousWindow) =>
        MakeRequest("get_shop_info", WithSuid().ToString(), text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.GetShopInfoResponse);
            if (answer != null && answer.IsOk)
                Host?.OpenStoreCallback(answer.value, previousWindow);
        });

    /// <summary>
    /// "shop_buy_item": an "ok" answer sets the player's gold (with the gift event when it grew),
    /// then calls <paramref name="callback"/> when asked to.
    /// </summary>
    public void BuyStoreItemRequest(string? uuid, Action? callback, bool needInvokeCallback) =>
        MakeRequest("shop_buy_item", WithSuid().Add("itemUUID", uuid).ToString(), text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.BuyStoreItemResponse);
            if (answer == null)
            {
                Log.Error("BuyStoreItemRequest: return null!");
                return;
            }
            if (!answer.IsOk)
                return;
            var player = Player;
            if (player != null)
            {
                int before = player.GoldValue;
                int after = answer.value.playerGoldValue;
                if (after > before)
                    AppAnalytics.ShopPickGift(PlayerRating.Bucket(player.RatingValue), OneWayId.Of(player.AuthID), after - before);
                player.GoldValue = after;
            }
            if (needInvokeCallback)
                callback?.Invoke();
        });

    private static AbilityData? FirstCard(AbilityData[]? cards, string? name)
    {
        if (cards == null)
            return null;
        foreach (var card in cards)
            if (card.name == name)
                return card;
        return null;
    }
}
