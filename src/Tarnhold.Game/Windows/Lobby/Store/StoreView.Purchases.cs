using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Store;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Store;

// The purchase dialog of a day offer, buying it, taking the gift, and opening a chest's window.
// From the first purchase or gift until the store is rebuilt by its reload every purchase control
// does nothing, so a second press can neither send a second purchase nor flip a tile the server
// may refuse.
public partial class StoreView
{
    private bool _purchasePending;

    /// <summary>True from a purchase or a gift until the reloaded record rebuilds the store.</summary>
    public bool IsPurchasePending => _purchasePending;

    /// <summary>Opens the purchase dialog of the first (2) or second (3) day offer.</summary>
    public void OpenDialog(int index)
    {
        if (_purchasePending || _shopNewItems == null)
            return;
        int k = index - 2;
        if (k < 0 || k >= _shopNewItems.dayActionItems.Length || index - 1 >= storeNewItems.Count)
            return;
        var item = _shopNewItems.dayActionItems[k];
        indexOfButton = index;
        buyingStoreItemView = storeNewItems[index - 1];
        bool can = _playerGold >= item.cost;
        buyDialogButton?.GameObject.SetActive(can);
        buyDialogDisableButton?.GameObject.SetActive(!can);
        ShowDialog(item);
        ViewsHelper.RemoveButtonEvent(OfferControls(k).Buy, needDoKill: true);
    }

    public void ShowDialog(GetShopInfoResponse.ItemData item)
    {
        var icon = storeItemDialogBox?.AbilityIconButton;
        ViewsHelper.RemoveButtonEvent(icon, needDoKill: true);
        ViewsHelper.AddButtonEvent(icon, () => OpenCardInfo(item), ESoundType.Button, playAnimation: true);
        storeItemDialogBox?.InitItem(item);
        costDialog?.SetPlainText(GoldText.Of(item.cost));
        costDialogDisable?.SetPlainText(GoldText.Of(item.cost));
        dialogBox?.SetActive(true);
    }

    /// <summary>Closes the dialog; with <paramref name="rearm"/> both day offers' tiles and buy buttons open it again.</summary>
    public void HideDialog(bool rearm)
    {
        if (rearm)
        {
            ArmOffer(0);
            ArmOffer(1);
        }
        dialogBox?.SetActive(false);
    }

    private void HideDialogFromBlur() => HideDialog(rearm: true);

    private void BuyFromDialog()
    {
        if (_purchasePending || buyingStoreItemView == null || _shopNewItems == null)
            return;
        int k = indexOfButton - 2;
        if (k < 0 || k >= _shopNewItems.dayActionItems.Length)
            return;
        var item = _shopNewItems.dayActionItems[k];
        _purchasePending = true;
        HideDialog(rearm: false);
        OnClickActionButton?.Invoke(item.uuid, false);
        buyingStoreItemView.StartAnimation(() => OnNeedResetStore?.Invoke());
    }

    private void TakeGift()
    {
        if (_purchasePending || _shopNewItems == null || _shopNewItems.giftItems.Length == 0 || storeNewItems.Count == 0)
            return;
        var gift = _shopNewItems.giftItems[0];
        // A gift already taken today shows its sold face; its tile opens nothing.
        if (gift.quantity < 1)
            return;
        _purchasePending = true;
        OnClickGetGiftButton?.Invoke(gift.uuid, false);
        ViewsHelper.RemoveButtonEvent(getGiftButton, needDoKill: true);
        storeNewItems[0].StartAnimation(() => OnNeedResetStore?.Invoke());
    }

    private void OpenChest(int k)
    {
        if (_purchasePending || _shopNewItems == null || k >= _shopNewItems.chestsItems.Length)
            return;
        OnClickChestButton?.Invoke(_shopNewItems.chestsItems[k]);
    }

    private void OpenCardInfo(GetShopInfoResponse.ItemData item)
    {
        // A name outside the enumerations opens the first card kind in grey, as a failed parse leaves them.
        var type = MetaEnum.ParseName(item.rewardItem.ability.name, (EAbilityType)0);
        var rarity = MetaEnum.ParseName(item.rewardItem.ability.rareClass, EAbilityClass.Gray);
        OnCLickInfoOfAbilityButton?.Invoke(type, rarity);
    }

    // The tile's main button and the offer's buy button both open the dialog of that offer.
    private void ArmOffer(int k)
    {
        int tile = k + 1;
        if (tile >= storeNewItems.Count)
            return;
        int index = k + 2;
        var main = storeNewItems[tile].maimButton;
        var buy = OfferControls(k).Buy;
        ViewsHelper.RemoveButtonEvent(main, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(buy, needDoKill: true);
        ViewsHelper.AddButtonEvent(main, () => OpenDialog(index), ESoundType.Button, playAnimation: true);
        ViewsHelper.AddButtonEvent(buy, () => OpenDialog(index), ESoundType.Button, playAnimation: true);
    }

    private (Button? Buy, Button? Twin, Label? Cost, Label? TwinCost) OfferControls(int k) => k == 0
        ? (firstActionButton, firstActionButtonDisable, firstActionCostText, firstActionCostDisableText)
        : (secondActionButton, secondActionButtonDisable, secondActionCostText, secondActionCostDisableText);

    private (Button? Buy, Button? Twin, Label? Cost, Label? TwinCost) ChestControls(int k) => k switch
    {
        0 => (firstChestButton, firstChestButtonDisable, firstChestCostText, firstChestCostDisableText),
        1 => (secondChestButton, secondChestButtonDisable, secondChestCostText, secondChestCostDisableText),
        _ => (thirdChestButton, thirdChestButtonDisable, thirdChestCostText, thirdChestCostDisableText),
    };

    private static Button?[] ChestTileButtons(StoreItemView tile) => [tile.WoodenChestButton, tile.SilverChestButton, tile.GoldenChestButton];

    private IEnumerable<Button?> AllButtons()
    {
        yield return backButton;
        yield return getGiftButton;
        yield return getGiftButtonDisable;
        yield return firstActionButton;
        yield return secondActionButton;
        yield return firstActionButtonDisable;
        yield return secondActionButtonDisable;
        yield return firstChestButton;
        yield return secondChestButton;
        yield return thirdChestButton;
        yield return firstChestButtonDisable;
        yield return secondChestButtonDisable;
        yield return thirdChestButtonDisable;
        yield return buyDialogButton;
        yield return buyDialogDisableButton;
        yield return exitDialogButton;
        yield return storeItemDialogBox?.AbilityIconButton;
        foreach (var tile in storeItemViews)
        {
            foreach (var button in ChestTileButtons(tile))
                yield return button;
        }
        foreach (var tile in storeNewItems)
        {
            yield return tile.maimButton;
            yield return tile.abilityButton;
        }
    }
}
