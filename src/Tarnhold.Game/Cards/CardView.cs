using System.Globalization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Cards;

/// <summary>
/// The ability card outside battle: the icon on a rarity-coloured card, the level, and the count
/// of owned cards against those the next level needs, with a bar and an arrow for a card ready to
/// level up. Only in the deck window (<see cref="isBagWindow"/>) does it bind buttons of its own:
/// an info overlay with the information, install and grey install buttons, and a confirm button
/// used while a swap is chosen (see the partial file with the buttons).
/// </summary>
public partial class CardView : Component
{
    /// <summary>The counter colour both looks use unless the template sets its own.</summary>
    public static readonly Color DefaultTextColor = Color.FromBytes(255, 242, 217);

    public RectTransform? myRectTransform;
    public Sprite? grayBackground, greenBackground, blueBackground, purpleBackground, goldBackground;
    public Image? typeBackground, typeBackgroundInInfo;
    public Label? currentCountOfCards;
    public Label? lvlCountOfCard;
    public Image? iconOfAbility, typeOfAbility;
    public GameObject? loadingItem;
    public Image? filledImage, arrowImage;
    public Sprite? fullFilledSprite, notFullFilledSprite;
    public Color _fullTextColor = DefaultTextColor;
    public Color _notFullTextColor = DefaultTextColor;
    public GameObject? maxLvlOfCard, notMaxLvlOfCard;
    public Image? iconOfAbilityInInfo, typeOfAbilityInInfo;
    public Label? lvlCountOfCardInInfo;
    public GameObject? MoreInfoGameObject;
    public GameObject? CheckMark;
    public CustomButton? MoreInfoButton;
    public Button? MoreInfoButtonInInfo, InfoButton, InstallButton, DisableInstallButton, ConfirmButton;
    public bool IsBagCard;
    public bool isBagWindow;
    public RectTransform? TopPos, BottomPos;

    /// <summary>The card bound to the widget; only the deck window sets it, and the events carry it.</summary>
    public AbilityData? format;

    public Action<CardView>? OnOpenInfoOfCardAbilityClick;
    public Action? OnOpenInfoOfCardAbilityClickWithout;
    public Action<AbilityData>? OnInfoButtonClick;
    public Action<AbilityData>? OnInstallButtonClick;
    public Action<AbilityData>? OnConfirmSwipeButtonClick;

    /// <summary>Shows the icon on the card and on the overlay; the loading placeholder goes half a second later.</summary>
    public void SetIcon(Sprite? sprite)
    {
        if (iconOfAbility != null)
            iconOfAbility.Sprite = sprite;
        if (iconOfAbilityInInfo == null)
        {
            loadingItem?.SetActive(false);
            return;
        }
        iconOfAbilityInInfo.Sprite = sprite;
        iconOfAbilityInInfo.KillTweens();
        iconOfAbilityInInfo.TweenFade(1f, 0f).SetDelay(0.5f).OnComplete(() => loadingItem?.SetActive(false));
    }

    /// <summary>Tints the frames with the rarity colour and puts the rarity's background on the card and the overlay.</summary>
    public void SetTypeOfCard(EAbilityClass rarity)
    {
        var color = AbilityContent.ColorOfClass(rarity);
        if (typeOfAbility != null)
            typeOfAbility.Color = color;
        if (typeOfAbilityInInfo != null)
            typeOfAbilityInInfo.Color = color;
        var sprite = BackgroundOf(rarity);
        if (sprite == null)
            return;
        if (typeBackground != null)
            typeBackground.Sprite = sprite;
        if (typeBackgroundInInfo != null)
            typeBackgroundInInfo.Sprite = sprite;
    }

    /// <summary>The background sprite of a rarity; none for a value outside the classes.</summary>
    public Sprite? BackgroundOf(EAbilityClass rarity) => rarity switch
    {
        EAbilityClass.Gray => grayBackground,
        EAbilityClass.Green => greenBackground,
        EAbilityClass.Blue => blueBackground,
        EAbilityClass.Purple => purpleBackground,
        EAbilityClass.Gold => goldBackground,
        _ => null,
    };

    /// <summary>Writes the level to show (callers pass the level index + 1) on the card and the overlay.</summary>
    public void SetLvlCount(int level)
    {
        string text = level.ToString(CultureInfo.InvariantCulture);
        lvlCountOfCard?.SetPlainText(text);
        lvlCountOfCardInInfo?.SetPlainText(text);
    }

    /// <summary>
    /// The counter: owned/needed, the bar's fill and look, the counter's colour and the ready arrow.
    /// At the highest level the bar is full and the counter, its colour and the arrow keep their
    /// last state. The two sprite names cross over: the "full" look dresses a card still collecting.
    /// </summary>
    public void SetCardsCount(int owned, int needed, bool atMax)
    {
        notMaxLvlOfCard?.SetActive(!atMax);
        maxLvlOfCard?.SetActive(atMax);
        if (atMax)
        {
            SetBar(fullFilledSprite, 1f);
            return;
        }
        currentCountOfCards?.SetPlainText(owned.ToString(CultureInfo.InvariantCulture) + "/" + needed.ToString(CultureInfo.InvariantCulture));
        float fill = needed == 0 ? 0f : Math.Clamp(owned / (float)needed, 0f, 1f);
        bool ready = owned >= needed;
        arrowImage?.GameObject.SetActive(ready);
        SetBar(ready ? notFullFilledSprite : fullFilledSprite, fill);
        if (currentCountOfCards != null)
            currentCountOfCards.Color = ready ? _notFullTextColor : _fullTextColor;
    }

    public void SetStatusToCheckMark(bool status) => CheckMark?.SetActive(status);

    private void SetBar(Sprite? sprite, float fill)
    {
        if (filledImage == null)
            return;
        filledImage.Sprite = sprite;
        filledImage.FillAmount = fill;
    }
}
