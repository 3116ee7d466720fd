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
/// What the store's chest tiles and its offer tiles share: the item they show, the face chosen by
/// the item's kind ("daily" gold, "action" a card, "constant" a chest) or the sold face once none is
/// left, the card backgrounds by rarity, and the card and chest captions.
/// </summary>
public abstract class StoreTileView : Component
{
    public Sprite? grayAbilityBackground, blueAbilityBackground, greenAbilityBackground, purpleAbilityBackground, goldAbilityBackground;
    public GetShopInfoResponse.ItemData? itemData;

    public void InitItem(GetShopInfoResponse.ItemData item)
    {
        itemData = item;
        BeforeFill();
        if (item.quantity == 0)
        {
            ShowSoldOut();
            return;
        }
        ShowOnSale();
        switch (item.type)
        {
            case "daily":
                ShowGoldItem(item);
                break;
            case "action":
                ShowCardItem(item);
                break;
            case "constant":
                ShowChestItem(item);
                break;
        }
    }

    /// <summary>The caption of the three store chests; other chest kinds have none.</summary>
    public static string ChestCaption(StringTables tables, EChestType type) => type switch
    {
        EChestType.Wood => tables.Get("CustomStrings", "WoodenChest"),
        EChestType.Silver => tables.Get("CustomStrings", "SilverChest"),
        EChestType.Gold => tables.Get("CustomStrings", "GoldenChest"),
        _ => string.Empty,
    };

    /// <summary>Runs first on every fill, sold out or not.</summary>
    protected virtual void BeforeFill()
    {
    }

    /// <summary>Runs on a fill with an item that is not sold out, before its face is shown.</summary>
    protected virtual void ShowOnSale()
    {
    }

    protected abstract void ShowSoldOut();

    protected abstract void ShowGoldItem(GetShopInfoResponse.ItemData item);

    protected abstract void ShowCardItem(GetShopInfoResponse.ItemData item);

    protected abstract void ShowChestItem(GetShopInfoResponse.ItemData item);

    /// <summary>The card background of <paramref name="rarity"/>, or null for a rarity without one.</summary>
    protected Sprite? RarityBackground(EAbilityClass rarity) => rarity switch
    {
        EAbilityClass.Gray => grayAbilityBackground,
        EAbilityClass.Green => greenAbilityBackground,
        EAbilityClass.Blue => blueAbilityBackground,
        EAbilityClass.Purple => purpleAbilityBackground,
        EAbilityClass.Gold => goldAbilityBackground,
        _ => null,
    };

    /// <summary>Puts the background of <paramref name="rarity"/> on <paramref name="back"/>; a rarity without one leaves it.</summary>
    protected void ShowRarity(Image? back, EAbilityClass rarity)
    {
        var sprite = RarityBackground(rarity);
        if (back != null && sprite != null)
            back.Sprite = sprite;
    }

    /// <summary>Writes a card's name, rarity colour and picture; false where the catalogue does not hold the card.</summary>
    protected static bool ShowCardFace(EAbilityType type, Label? name, Image? rarityColour, Image? icon)
    {
        var entry = Config.AbilityContent?.GetAbilityItem(type);
        if (entry == null)
            return false;
        name?.SetPlainText(entry.GetName());
        if (rarityColour != null)
            rarityColour.Color = entry.RarityColor;
        if (icon != null)
            icon.Sprite = entry.icon;
        return true;
    }
}
