/*
 * Carries the shop's contents and the player's gold value in the envelope. ShopItems groups a
 * pass, a special action and three lists that share ItemData, and an item's content is a
 * RewardData. Missing sections read as empty records or lists.
 */
using Tarnhold.Game.Meta.Records.Progression;

namespace Tarnhold.Game.Meta.Records.Store;

public sealed class GetShopInfoResponse : MetaResponse<GetShopInfoResponse.Dummy>
{
    public sealed class Dummy
    {
        public int playerGoldValue { get; set; }
        public GetShopInfoResponse.ShopItems shopItems { get; set => field = value ?? new(); } = new();
    }

    public sealed class ShopItems
    {
        /// <summary>
        /// With no pass sent, this reads as cost 0 and isActive false, so a cost of 0 alone does
        /// not show a free pass.
        /// </summary>
        public GetShopInfoResponse.ItemsPremiumPass passItem { get; set => field = value ?? new(); } = new();
        public GetShopInfoResponse.ItemsSpecialAction specialActionItem { get; set => field = value ?? new(); } = new();
        public GetShopInfoResponse.ItemData[] giftItems { get; set => field = value ?? []; } = [];
        public GetShopInfoResponse.ItemData[] dayActionItems { get; set => field = value ?? []; } = [];
        public GetShopInfoResponse.ItemData[] chestsItems { get; set => field = value ?? []; } = [];
    }

    public sealed class ItemData
    {
        public int cost { get; set; }
        /// <summary>
        /// Kept as unparsed text, and null when the item has no such key.
        /// </summary>
        public string? stopDate { get; set; }
        public int quantity { get; set; }
        public string? uuid { get; set; }
        public RewardData rewardItem { get; set => field = value ?? new(); } = new();
        public string? type { get; set; }
    }

    public sealed class ItemsPremiumPass
    {
        public int cost { get; set; }
        public string? stopDate { get; set; }
        public bool isActive { get; set; }
    }

    /// <summary>
    /// Has its own cost beside the costs of its items; nothing here adds them up.
    /// </summary>
    public sealed class ItemsSpecialAction
    {
        public int cost { get; set; }
        public int profit { get; set; }
        public GetShopInfoResponse.ItemData[] items { get; set => field = value ?? []; } = [];
        public string? stopDate { get; set; }
    }
}
