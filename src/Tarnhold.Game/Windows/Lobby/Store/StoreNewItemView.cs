using System.Globalization;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;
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
public class StoreNewItemView : StoreTileView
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
    public GameObject? chestObjects;
    public Image? chestComponent;
    public Label? chestName;

    /// <summary>The tile's scale at rest, which a flip returns to; the template sets it.</summary>
    public System.Numerics.Vector3 restScale = System.Numerics.Vector3.One;

    /// <summary>True from a flip until the next fill with an item that is not sold out.</summary>
    public bool IsSold { get; private set; }

    protected override void BeforeFill()
    {
        Transform.KillTweens();
        Transform.LocalScale = restScale;
    }

    protected override void ShowOnSale()
    {
        IsSold = false;
        if (maimButton != null)
            maimButton.Interactable = true;
    }

    protected override void ShowSoldOut() => ShowSold();

    protected override void ShowGoldItem(GetShopInfoResponse.ItemData item) => ShowGold(item.rewardItem.quantity);

    protected override void ShowCardItem(GetShopInfoResponse.ItemData item)
    {
        if (MetaEnum.TryParseName<EAbilityType>(item.rewardItem.ability.name, out var type)
            && MetaEnum.TryParseName<EAbilityClass>(item.rewardItem.ability.rareClass, out var rarity))
            ShowCard(type, rarity, item.rewardItem.quantity);
    }

    protected override void ShowChestItem(GetShopInfoResponse.ItemData item)
    {
        if (MetaEnum.TryParseName<EChestType>(item.rewardItem.chest.chestType, out var chest))
            ShowChest(chest);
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
        if (ShowCardFace(type, abilityName, abilityBorder, abilityIcon))
            ShowRarity(abilityBackground, rarity);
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
}
