/*
 * Fills the store window from one shop record and wires its buttons. InitWindow stores the record
 * and the gold, clears the pending purchase, builds the gift, the day offers and the chests, and
 * starts the countdown. OnEnable attaches the handlers that don't depend on the record, the build
 * methods attach the rest, and OnDisable detaches them, so InitWindow has to run after each
 * enabling. Clicks read the stored record and leave as events; after a purchase or gift the tile's
 * animation ends in OnNeedResetStore, which asks for a reload.
 */
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta.Records.Store;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Store;

/// <summary>
/// The store: the free gift, the day's two offers for gold, the three chests (whose information
/// window sells them), a premium-pass and a special-action block for display, and the countdown
/// to the daily reset. Every opening and reload rebuilds it from the shop record. The purchase
/// dialog, purchases and the gift are in the purchase part, the countdown in its own part.
/// </summary>
public partial class StoreView : ViewBase
{
    public Label? playerGoldText, timerForActionText;
    public GameObject? giftContainerObject, actionContainerObject, chestContainerObject;
    /// <summary>
    /// Positions carry meaning: tile 0 is the gift, tiles 1 and 2 are the day offers, so the order
    /// of filling matters.
    /// </summary>
    public readonly List<StoreNewItemView> storeNewItems = new();
    public readonly List<StoreItemView> storeItemViews = new();
    public StoreItemForPassView? storeItemForPassView;
    public StoreItemForSpecialActionView? storeItemForSpecialActionView;
    public Button? getGiftButton, getGiftButtonDisable;
    public Button? firstActionButton, secondActionButton, firstActionButtonDisable, secondActionButtonDisable;
    public Label? firstActionCostText, secondActionCostText, firstActionCostDisableText, secondActionCostDisableText;
    public Button? firstChestButton, secondChestButton, thirdChestButton;
    public Button? firstChestButtonDisable, secondChestButtonDisable, thirdChestButtonDisable;
    public Label? firstChestCostText, secondChestCostText, thirdChestCostText;
    public Label? firstChestCostDisableText, secondChestCostDisableText, thirdChestCostDisableText;
    public Button? backButton;
    public GameObject? dialogBox;
    public StoreItemView? storeItemDialogBox;
    public Label? costDialog, costDialogDisable;
    public Button? buyDialogButton, buyDialogDisableButton, exitDialogButton, dialogBlurButton;
    public GetShopInfoResponse.ShopItems? _shopNewItems;
    public StoreNewItemView? buyingStoreItemView;
    /// <summary>
    /// The day offer chosen in OpenDialog, counted from 1 with the gift first, so 2 or 3. The
    /// offer's index is this minus 2 and the tile's is this minus 1: 3 means dayActionItems[1] on
    /// storeNewItems[2].
    /// </summary>
    public int indexOfButton;
    public int _playerGold;

    public event Action? OnClickBackButton;
    public event Action? OnNeedResetStore;
    public event Action<string?, bool>? OnClickGetGiftButton;
    public event Action<string?, bool>? OnClickActionButton;
    public event Action<GetShopInfoResponse.ItemData>? OnClickChestButton;
    public event Action<EAbilityType, EAbilityClass>? OnCLickInfoOfAbilityButton;

    public void InitWindow(int playerGold, GetShopInfoResponse.ShopItems shopItems)
    {
        _shopNewItems = shopItems;
        // Set before the build calls below, which compare it with the costs.
        _playerGold = playerGold;
        // Accepts purchases again; while the flag is set, OpenDialog, BuyFromDialog, TakeGift and
        // OpenChest return at once.
        _purchasePending = false;
        playerGoldText?.SetPlainText(GoldText.Of(playerGold));
        dialogBox?.SetActive(false);
        var pass = shopItems.passItem;
        storeItemForPassView?.GameObject.SetActive(pass.cost != 0);
        if (pass.cost != 0)
            storeItemForPassView?.InitWindow(pass.cost, pass.isActive);
        bool special = shopItems.specialActionItem.items.Length > 0;
        storeItemForSpecialActionView?.GameObject.SetActive(special);
        if (special)
            storeItemForSpecialActionView?.InitWindow(shopItems.specialActionItem);
        BuildGift(shopItems.giftItems);
        BuildDayOffers(shopItems.dayActionItems);
        BuildChests(shopItems.chestsItems);
        // InitWindow can run again while the window stays enabled, so the old handler goes first;
        // otherwise handlers would pile up with each reload.
        ViewsHelper.RemoveButtonEvent(buyDialogButton, needDoKill: true);
        ViewsHelper.AddButtonEvent(buyDialogButton, BuyFromDialog, ESoundType.OpenChest, playAnimation: true);
        StartTimer();
    }

    private void BuildGift(GetShopInfoResponse.ItemData[] gifts)
    {
        // A block whose list is empty is hidden: there is nothing to show on its tile.
        giftContainerObject?.SetActive(gifts.Length > 0);
        if (gifts.Length == 0 || storeNewItems.Count == 0)
            return;
        var gift = gifts[0];
        storeNewItems[0].InitItem(gift);
        // The two tests are complements for a whole number, so one button of the pair shows:
        // quantity 1 gives the active one, 0 the disabled one.
        getGiftButton?.GameObject.SetActive(gift.quantity > 0);
        getGiftButtonDisable?.GameObject.SetActive(gift.quantity < 1);
        ViewsHelper.RemoveButtonEvent(storeNewItems[0].maimButton, needDoKill: true);
        ViewsHelper.AddButtonEvent(storeNewItems[0].maimButton, TakeGift, ESoundType.OpenChest, playAnimation: true);
    }

    private void BuildDayOffers(GetShopInfoResponse.ItemData[] offers)
    {
        actionContainerObject?.SetActive(offers.Length > 0);
        if (offers.Length == 0)
            return;
        // Runs over the two places, not over the offers, so that a place without an offer is
        // cleared: with one offer, k = 1 gives present = false, and tile 2 and both its buttons
        // are hidden.
        for (int k = 0; k < 2; k++)
        {
            int tile = k + 1;
            bool present = k < offers.Length && tile < storeNewItems.Count;
            // A tile without an item is hidden with its buttons.
            if (tile < storeNewItems.Count)
                storeNewItems[tile].GameObject.SetActive(present);
            var (buy, twin, cost, twinCost) = OfferControls(k);
            if (!present)
            {
                buy?.GameObject.SetActive(false);
                twin?.GameObject.SetActive(false);
                continue;
            }
            var offer = offers[k];
            storeNewItems[tile].InitItem(offer);
            bool can = _playerGold >= offer.cost && offer.quantity > 0;
            buy?.GameObject.SetActive(can);
            twin?.GameObject.SetActive(!can);
            cost?.SetPlainText(GoldText.Of(offer.cost));
            twinCost?.SetPlainText(GoldText.Of(offer.cost));
            ViewsHelper.RemoveButtonEvent(twin, needDoKill: true);
            // Lack of gold is named before a sold offer: 300 gold against a cost of 500 gives
            // NotEnoughMoney even at quantity 0, while 500 gold and quantity 0 gives
            // ComeBackTomorrow. An offer that can be bought needs no hint, as its twin is hidden.
            string? hint = _playerGold < offer.cost ? "NotEnoughMoney" : offer.quantity == 0 ? "ComeBackTomorrow" : null;
            if (hint != null)
                ViewsHelper.AddDisableButtonEvent(twin, Text(hint), ESoundType.Button, playAnimation: true);
            var cardButton = storeNewItems[tile].abilityButton;
            ViewsHelper.RemoveButtonEvent(cardButton, needDoKill: true);
            ViewsHelper.AddButtonEvent(cardButton, () => OpenCardInfo(offer), ESoundType.Button, playAnimation: true);
            // Needed at each rebuild: OpenDialog strips the buy button's handler and BuyFromDialog
            // closes the dialog without rearming, so after a purchase this call brings it back.
            ArmOffer(k);
        }
    }

    private void BuildChests(GetShopInfoResponse.ItemData[] chests)
    {
        chestContainerObject?.SetActive(chests.Length > 0);
        // An empty list does not return early, since the loop must still hide each tile with its
        // buttons. Chests beyond the number of tiles are not shown.
        for (int k = 0; k < storeItemViews.Count; k++)
        {
            bool present = k < chests.Length;
            storeItemViews[k].GameObject.SetActive(present);
            // ChestControls gives the third set for every index from 2 up, so a fourth tile would
            // write over the third chest's buttons and costs.
            var (buy, twin, cost, twinCost) = ChestControls(k);
            if (!present)
            {
                buy?.GameObject.SetActive(false);
                twin?.GameObject.SetActive(false);
                continue;
            }
            var chest = chests[k];
            storeItemViews[k].InitItem(chest);
            buy?.GameObject.SetActive(_playerGold >= chest.cost);
            twin?.GameObject.SetActive(_playerGold < chest.cost);
            cost?.SetPlainText(GoldText.Of(chest.cost));
            twinCost?.SetPlainText(GoldText.Of(chest.cost));
            // A for loop shares one k among its lambdas, so each handler needs its own copy; with
            // k itself and three tiles, every later click would call OpenChest(3).
            int index = k;
            foreach (var tileButton in ChestTileButtons(storeItemViews[k]))
            {
                ViewsHelper.RemoveButtonEvent(tileButton, needDoKill: true);
                ViewsHelper.AddButtonEvent(tileButton, () => OpenChest(index), ESoundType.Button, playAnimation: true);
            }
        }
    }

    /// <summary>
    /// The day offers' disabled twins are not wired here: their hint depends on the offer, so
    /// BuildDayOffers sets it.
    /// </summary>
    protected override void OnEnable()
    {
        string notEnough = Text("NotEnoughMoney");
        foreach (var twin in new[] { firstChestButtonDisable, secondChestButtonDisable, thirdChestButtonDisable, buyDialogDisableButton })
            ViewsHelper.AddDisableButtonEvent(twin, notEnough, ESoundType.Button, playAnimation: true);
        ViewsHelper.AddDisableButtonEvent(getGiftButtonDisable, Text("ComeBackTomorrow"), ESoundType.Button, playAnimation: true);
        buyDialogDisableButton?.GameObject.SetActive(false);
        ViewsHelper.AddButtonEvent(backButton, () => OnClickBackButton?.Invoke(), ESoundType.BackButton, playAnimation: true);
        ViewsHelper.AddButtonEvent(getGiftButton, TakeGift, ESoundType.OpenChest, playAnimation: true);
        ViewsHelper.AddButtonEvent(firstChestButton, () => OpenChest(0), ESoundType.Button, playAnimation: true);
        ViewsHelper.AddButtonEvent(secondChestButton, () => OpenChest(1), ESoundType.Button, playAnimation: true);
        ViewsHelper.AddButtonEvent(thirdChestButton, () => OpenChest(2), ESoundType.Button, playAnimation: true);
        ViewsHelper.AddButtonEvent(exitDialogButton, () => HideDialog(rearm: true), ESoundType.BackButton, playAnimation: true);
        // A named method, so OnDisable can remove the same listener; AllButtons does not list this
        // button.
        dialogBlurButton?.OnClick.AddListener(HideDialogFromBlur);
    }

    protected override void OnDisable()
    {
        StopTimer();
        // Also covers handlers added by the build methods and the dialog. A button that gets a
        // handler must be listed in AllButtons, or it keeps the old one and may gain a second at
        // the next enabling.
        foreach (var button in AllButtons())
            ViewsHelper.RemoveButtonEvent(button, needDoKill: true);
        dialogBlurButton?.OnClick.RemoveListener(HideDialogFromBlur);
    }

    private string Text(string key) => StringTables.For(Context).Get("CustomStrings", key);
}
