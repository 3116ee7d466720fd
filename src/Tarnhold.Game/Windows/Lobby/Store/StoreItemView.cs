/*
 * Shows one store item by switching whole faces on and off. The inherited InitItem picks the Show
 * method from the item's type and quantity, and that method turns its own face on and the others
 * off, since a tile can be refilled with another kind of item. StoreTiles.Item assigns the labels,
 * images and faces, and a part left null is skipped. The buttons are only held here, for other
 * code to bind.
 */
using System.Globalization;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Store;

namespace Tarnhold.Game.Windows.Lobby.Store;

/// <summary>
/// A chest tile of the store, and the offer shown in the purchase dialog: a gold, card or chest
/// face by the item's kind, or the bought face once none is left. The store binds the chest
/// buttons of the chest tiles and the card icon button of the dialog's tile.
/// </summary>
public class StoreItemView : StoreTileView
{
    public Label? goldCaptionText, goldCountText, abilityCountText, abilityCaptionText;
    public Label? woodChestCaption, silverChestCaption, goldChestCaption;
    public Image? backOfAbility;
    public Button? GoldenButton, AbilityButton, AbilityIconButton, WoodenChestButton, SilverChestButton, GoldenChestButton;
    public Image? abilityColor, abilityIcon;
    public GameObject? goldItem, abilityItem, woodChestItem, silverChestItem, goldChestItem, boughtItem;

    public void SetTypeOfCard(EAbilityClass rarity) => ShowRarity(backOfAbility, rarity);

    protected override void ShowSoldOut()
    {
        goldItem?.SetActive(false);
        abilityItem?.SetActive(false);
        ShowChests(false, false, false);
        boughtItem?.SetActive(true);
    }

    protected override void ShowGoldItem(GetShopInfoResponse.ItemData item)
    {
        goldItem?.SetActive(true);
        abilityItem?.SetActive(false);
        ShowChests(false, false, false);
        boughtItem?.SetActive(false);
        goldCaptionText?.SetPlainText(StringTables.For(Context).Get("CustomStrings", "Gold"));
        // The amount is the reward's own quantity, so a reward of 250 reads "x 250". The item's
        // quantity is a separate number, which InitItem tests for zero to choose the bought face.
        goldCountText?.SetPlainText("x " + item.rewardItem.quantity.ToString(CultureInfo.InvariantCulture));
    }

    protected override void ShowCardItem(GetShopInfoResponse.ItemData item)
    {
        abilityItem?.SetActive(true);
        goldItem?.SetActive(false);
        ShowChests(false, false, false);
        boughtItem?.SetActive(false);
        abilityCountText?.SetPlainText("x " + item.rewardItem.quantity.ToString(CultureInfo.InvariantCulture));
        // Each lookup from here on needs the one before it, so the first that fails ends the fill
        // with the face and count already set.
        if (!MetaEnum.TryParseName<EAbilityType>(item.rewardItem.ability.name, out var type))
            return;
        if (!ShowCardFace(type, abilityCaptionText, abilityColor, abilityIcon))
            return;
        if (!MetaEnum.TryParseName<EAbilityClass>(item.rewardItem.ability.rareClass, out var rarity))
            return;
        SetTypeOfCard(rarity);
    }

    protected override void ShowChestItem(GetShopInfoResponse.ItemData item)
    {
        goldItem?.SetActive(false);
        abilityItem?.SetActive(false);
        boughtItem?.SetActive(false);
        var tables = StringTables.For(Context);
        // The kind arrives as text and is matched exactly, case included.
        switch (item.rewardItem.chest.chestType)
        {
            case "Wood":
                woodChestCaption?.SetPlainText(ChestCaption(tables, EChestType.Wood));
                ShowChests(true, false, false);
                break;
            case "Silver":
                silverChestCaption?.SetPlainText(ChestCaption(tables, EChestType.Silver));
                ShowChests(false, true, false);
                break;
            case "Gold":
                goldChestCaption?.SetPlainText(ChestCaption(tables, EChestType.Gold));
                ShowChests(false, false, true);
                break;
        }
    }

    /// <summary>
    /// Sets the three chest faces together, so that showing one also hides the other two; three
    /// false values clear them for the gold, card and bought faces.
    /// </summary>
    private void ShowChests(bool wood, bool silver, bool gold)
    {
        woodChestItem?.SetActive(wood);
        silverChestItem?.SetActive(silver);
        goldChestItem?.SetActive(gold);
    }
}
