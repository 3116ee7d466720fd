using Tarnhold.Game.App;
using Tarnhold.Game.Meta.Records;

namespace Tarnhold.Game.Meta;

// The store commands: the day's shop record, and a purchase of one of its items for gold.
public sealed partial class MetaClient
{
    /// <summary>Queues "get_shop_info"; on "ok" the controller opens the store with it. Anything else does nothing.</summary>
    public bool GetShopInfo(EWindow previousWindow) =>
        MakeRequest("get_shop_info", MetaBody.WithSuid(_suid).ToString(), text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.GetShopInfoResponse);
            if (answer != null && answer.IsOk)
                (gameCore as ICardsHost)?.OpenStoreCallback(answer.value, previousWindow);
        }) != null;

    /// <summary>
    /// Queues "shop_buy_item" for an item's uuid. On "ok" the gold follows the answer (a rise is a
    /// gold gift and is reported), then <paramref name="callback"/> runs when asked for. An
    /// unreadable answer is logged; an error answer changes nothing. False when refused as a duplicate.
    /// </summary>
    public bool BuyStoreItemRequest(string? uuid, Action? callback, bool needInvokeCallback)
    {
        var body = MetaBody.WithSuid(_suid).Add("itemUUID", uuid).ToString();
        return MakeRequest("shop_buy_item", body, text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.BuyStoreItemResponse);
            if (answer == null)
            {
                Log.Error("BuyStoreItemRequest: return null!");
                return;
            }
            if (!answer.IsOk)
                return;
            var player = metaPLayer;
            int gold = answer.value.playerGoldValue;
            if (player != null)
            {
                if (gold > player.GoldValue)
                    AppAnalytics.ShopPickGift((gameCore as ICardsHost)?.GetPlayerRating() ?? string.Empty, player.AuthID ?? string.Empty, gold - player.GoldValue);
                player.GoldValue = gold;
            }
            if (needInvokeCallback)
                callback?.Invoke();
        }) != null;
    }
}
