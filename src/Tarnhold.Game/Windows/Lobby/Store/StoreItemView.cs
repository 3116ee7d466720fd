using System.Globalization;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model;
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
public class StoreItemView : Component
{
    public Label? goldCaptionText, goldCountText, abilityCountText, abilityCaptionText;
    public Label? woodChestCaption, silverChestCaption, goldChestCaption;
    public Sprite? grayAbilityBackground, blueAbilityBackground, greenAbilityBackground, purpleAbilityBackground, goldAbilityBackground;
    public Image? backOfAbility;
    public Button? GoldenButton, AbilityButton, AbilityIconButton, WoodenChestButton, SilverChestButton, GoldenChestButton;
    public Image? abilityColor, abilityIcon;
    public GameObject? goldItem, abilityItem, woodChestItem, silverChestItem, goldChestItem, boughtItem;
    public GetShopInfoResponse.ItemData? itemData;

    public void InitItem(GetShopInfoResponse.ItemData item)
    {
        itemData = item;
        if (item.quantity == 0)
        {
            goldItem?.SetActive(false);
            abilityItem?.SetActive(false);
            ShowChests(false, false, false);
            boughtItem?.SetActive(true);
            return;
        }
        var tables = StringTables.For(Context);
        switch (item.type)
        {
            case "daily":
                goldItem?.SetActive(true);
                abilityItem?.SetActive(false);
                ShowChests(false, false, false);
                boughtItem?.SetActive(false);
                goldCaptionText?.SetPlainText(tables.Get("CustomStrings", "Gold"));
                goldCountText?.SetPlainText("x " + item.rewardItem.quantity.ToString(CultureInfo.InvariantCulture));
                break;
            case "action":
                abilityItem?.SetActive(true);
                goldItem?.SetActive(false);
                ShowChests(false, false, false);
                boughtItem?.SetActive(false);
                abilityCountText?.SetPlainText("x " + item.rewardItem.quantity.ToString(CultureInfo.InvariantCulture));
                ShowCard(item);
                break;
            case "constant":
                goldItem?.SetActive(false);
                abilityItem?.SetActive(false);
                boughtItem?.SetActive(false);
                ShowChest(tables, item.rewardItem.chest.chestType);
                break;
        }
    }

    private void ShowCard(GetShopInfoResponse.ItemData item)
    {
        if (!MetaEnum.TryParseName<EAbilityType>(item.rewardItem.ability.name, out var type))
            return;
        var entry = Config.AbilityContent?.GetAbilityItem(type);
        if (entry == null)
            return;
        abilityCaptionText?.SetPlainText(entry.GetName());
        if (abilityColor != null)
            abilityColor.Color = entry.RarityColor;
        if (abilityIcon != null)
            abilityIcon.Sprite = entry.icon;
        if (!MetaEnum.TryParseName<EAbilityClass>(item.rewardItem.ability.rareClass, out var rarity))
            return;
        SetTypeOfCard(rarity);
    }

    public void SetTypeOfCard(EAbilityClass rarity)
    {
        var back = rarity switch
        {
            EAbilityClass.Gray => grayAbilityBackground,
            EAbilityClass.Green => greenAbilityBackground,
            EAbilityClass.Blue => blueAbilityBackground,
            EAbilityClass.Purple => purpleAbilityBackground,
            EAbilityClass.Gold => goldAbilityBackground,
            _ => null,
        };
        if (backOfAbility != null && back != null)
            backOfAbility.Sprite = back;
    }

    private void ShowChest(StringTables tables, string? chestType)
    {
        switch (chestType)
        {
            case "Wood":
                woodChestCaption?.SetPlainText(tables.Get("CustomStrings", "WoodenChest"));
                ShowChests(true, false, false);
                break;
            case "Silver":
                silverChestCaption?.SetPlainText(tables.Get("CustomStrings", "SilverChest"));
                ShowChests(false, true, false);
                break;
            case "Gold":
                goldChestCaption?.SetPlainText(tables.Get("CustomStrings", "GoldenChest"));
                ShowChests(false, false, true);
                break;
        }
    }

    private void ShowChests(bool wood, bool silver, bool gold)
    {
        woodChestItem?.SetActive(wood);
        silverChestItem?.SetActive(silver);
        goldChestItem?.SetActive(gold);
    }
}
