using System.Globalization;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Store;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Store;

/// <summary>
/// A store tile for the gift, a day offer or an item of the special action: a gold face, a card
/// face or a chest face by the item's kind, and a sold face once none is left. It flips to the
/// sold face after a purchase. The store binds its main and card buttons.
/// </summary>
public class StoreNewItemView : Component
{
    public const float FlipOutSeconds = 0.7f;
    public const float FlipBackSeconds = 0.4f;

    public CustomButton? maimButton;
    public GameObject? disableObject, abilityAndChestObject, goldObjects;
    public Label? goldQuantity;
    public GameObject? abilityObjects;
    public Button? abilityButton;
    public Label? abilityName, abilityQuantity;
    public Image? abilityBackground, abilityBorder, abilityIcon;
    public Sprite? grayAbilityBackground, blueAbilityBackground, greenAbilityBackground, purpleAbilityBackground, goldAbilityBackground;
    public GameObject? chestObjects;
    public Image? chestComponent;
    public Label? chestName;
    public GetShopInfoResponse.ItemData? itemData;

    /// <summary>The tile's scale at rest, which a flip returns to; the template sets it.</summary>
    public System.Numerics.Vector3 restScale = System.Numerics.Vector3.One;

    /// <summary>True from a flip until the next fill with an item that is not sold out.</summary>
    public bool IsSold { get; private set; }

    public void InitItem(GetShopInfoResponse.ItemData item)
    {
        itemData = item;
        Transform.KillTweens();
        Transform.LocalScale = restScale;
        if (item.quantity == 0)
        {
            ShowSold();
            return;
        }
        IsSold = false;
        if (maimButton != null)
            maimButton.Interactable = true;
        switch (item.type)
        {
            case "daily":
                ShowGold(item.rewardItem.quantity);
                break;
            case "action":
                if (MetaEnum.TryParseName<EAbilityType>(item.rewardItem.ability.name, out var type)
                    && MetaEnum.TryParseName<EAbilityClass>(item.rewardItem.ability.rareClass, out var rarity))
                    ShowCard(type, rarity, item.rewardItem.quantity);
                break;
            case "constant":
                if (MetaEnum.TryParseName<EChestType>(item.rewardItem.chest.chestType, out var chest))
                    ShowChest(chest);
                break;
        }
    }

    /// <summary>Flips the tile to its sold face and calls <paramref name="callback"/> when the first half ends.</summary>
    public void StartAnimation(Action? callback)
    {
        IsSold = true;
        ViewsHelper.RemoveButtonEvent(maimButton, needDoKill: true);
        if (maimButton != null)
            maimButton.Interactable = false;
        // Turning about the vertical axis, seen flat: the tile narrows to nothing and widens again.
        Transform.KillTweens();
        Transform.TweenScale(new System.Numerics.Vector3(0f, restScale.Y, 1f), FlipOutSeconds).SetEase(EEase.InBack).OnComplete(() =>
        {
            ShowSold();
            Transform.TweenScale(restScale, FlipBackSeconds).SetEase(EEase.OutCubic);
            callback?.Invoke();
        });
    }

    private void ShowSold()
    {
        IsSold = true;
        disableObject?.SetActive(true);
        goldObjects?.SetActive(false);
        abilityAndChestObject?.SetActive(false);
        abilityObjects?.SetActive(false);
        chestObjects?.SetActive(false);
        if (maimButton != null)
            maimButton.Interactable = false;
    }

    private void ShowGold(int amount)
    {
        goldObjects?.SetActive(true);
        disableObject?.SetActive(false);
        abilityAndChestObject?.SetActive(false);
        abilityObjects?.SetActive(false);
        chestObjects?.SetActive(false);
        ViewsHelper.RemoveButtonEvent(abilityButton, needDoKill: true);
        if (goldQuantity != null)
            goldQuantity.Text = "<size=36>x</size> " + GoldText.Of(amount);
    }

    private void ShowCard(EAbilityType type, EAbilityClass rarity, int count)
    {
        abilityAndChestObject?.SetActive(true);
        abilityObjects?.SetActive(true);
        disableObject?.SetActive(false);
        goldObjects?.SetActive(false);
        chestObjects?.SetActive(false);
        if (abilityQuantity != null)
            abilityQuantity.Text = "<size=50>x</size> " + count.ToString(CultureInfo.InvariantCulture);
        var entry = Config.AbilityContent?.GetAbilityItem(type);
        if (entry == null)
            return;
        abilityName?.SetPlainText(entry.GetName());
        if (abilityBorder != null)
            abilityBorder.Color = entry.RarityColor;
        if (abilityIcon != null)
            abilityIcon.Sprite = entry.icon;
        var back = rarity switch
        {
            EAbilityClass.Gray => grayAbilityBackground,
            EAbilityClass.Green => greenAbilityBackground,
            EAbilityClass.Blue => blueAbilityBackground,
            EAbilityClass.Purple => purpleAbilityBackground,
            EAbilityClass.Gold => goldAbilityBackground,
            _ => null,
        };
        if (abilityBackground != null && back != null)
            abilityBackground.Sprite = back;
    }

    private void ShowChest(EChestType type)
    {
        abilityAndChestObject?.SetActive(true);
        chestObjects?.SetActive(true);
        disableObject?.SetActive(false);
        goldObjects?.SetActive(false);
        abilityObjects?.SetActive(false);
        ViewsHelper.RemoveButtonEvent(abilityButton, needDoKill: true);
        if (chestComponent != null)
            chestComponent.Sprite = StoreArt.Chest(Context.Atlas, type);
        chestName?.SetPlainText(ChestCaption(StringTables.For(Context), type));
    }

    /// <summary>The caption of the three store chests; other chest kinds have none.</summary>
    public static string ChestCaption(StringTables tables, EChestType type) => type switch
    {
        EChestType.Wood => tables.Get("CustomStrings", "WoodenChest"),
        EChestType.Silver => tables.Get("CustomStrings", "SilverChest"),
        EChestType.Gold => tables.Get("CustomStrings", "GoldenChest"),
        _ => string.Empty,
    };
}
