using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Store;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Chests;

/// <summary>The chest information window: what a chest on sale may hold, bought for gold.</summary>
public class ChestInfoVM : ViewModelBase<ChestInfoView>
{
    private GetShopInfoResponse.ItemData? itemChest;

    public ChestInfoVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>The chest on sale, or null when the last one given named no chest kind.</summary>
    public GetShopInfoResponse.ItemData? ItemChest => itemChest;

    /// <summary>
    /// Shows <paramref name="item"/>. An item whose chest type names no kind clears the item and
    /// hides the buy button, so a later tap can never buy the chest shown before.
    /// </summary>
    public void InitWindow(int playerGold, GetShopInfoResponse.ItemData item)
    {
        if (!MetaEnum.TryParseName<EChestType>(item.rewardItem.chest.chestType, out var kind) || kind == EChestType.None)
        {
            itemChest = null;
            ChestView.Show(view?.buyButton?.GameObject, false);
            return;
        }
        itemChest = item;
        view?.InitWindow(playerGold, kind, item.cost);
    }

    protected override void OnEngage()
    {
        if (view == null)
            return;
        view.OnBuyClick += BuyChest;
        view.OnCloseClick += BackToStore;
    }

    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.OnBuyClick -= BuyChest;
        view.OnCloseClick -= BackToStore;
    }

    public void BuyChest()
    {
        if (itemChest != null)
            gameCore?.BuyChest(itemChest);
    }

    public void BackToStore() => gameCore?.OpenStore(EWindow.Lobby);
}
