using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Rewards;

/// <summary>
/// One reward card: laid face down with the reward's face behind the cover, and turned face up
/// once (a turn about its upright axis, drawn as a squeeze of its width).
/// </summary>
public partial class RewardItemView : Component
{
    public GameObject? backForGold;
    public GameObject? backForCard;
    public GameObject? newCard;
    public GameObject? back;
    public Button? openCardButton;
    public Image? typeOfCard;
    public Image? borderTypeOfCard;
    public Image? iconOfCard;
    public Image? iconOfOtherStuff;
    public Sprite? spriteOfGold;
    public Sprite? spriteOfTalant;
    public Label? typeOfCardText;
    public Label? nameOfCard;
    public Label? countOfStuff;
    public Label? typeOfStuffText;
    public Label? countOfAbility;

    /// <summary>A marker at the card's right edge, read to tell whether the row overflows.</summary>
    public RectTransform? rightPos;

    public bool _cardIsNew;
    public bool animationIsOn;

    /// <summary>Raised when the card has turned face up (while it still swings back to full width).</summary>
    public event Action? OnCompletePlayAnimation;

    /// <summary>True while the cover is shown.</summary>
    public bool IsFaceDown => back != null && back.ActiveSelf;

    /// <summary>Lays the card face down with the face of <paramref name="reward"/> behind the cover.</summary>
    public void InitRewardItem(RewardData reward)
    {
        Transform.LocalScale = Vector3.One;
        back?.SetActive(true);
        newCard?.SetActive(false);
        if (reward.type == "Ability")
        {
            backForCard?.SetActive(true);
            backForGold?.SetActive(false);
            var ability = MetaEnum.ParseName(reward.ability.name, default(EAbilityType));
            if (iconOfCard != null)
                iconOfCard.Sprite = Config.AbilityContent?.GetAbilityIcon(ability);
            if (nameOfCard != null)
                nameOfCard.Text = Config.AbilityContent?.GetAbilityName(ability) ?? string.Empty;
            SetTypeOfCard(MetaEnum.ParseName(reward.ability.rareClass, EAbilityClass.Gray));
            _cardIsNew = reward.isNew;
            SetTextToCountAbility("x" + reward.quantity.ToString(CultureInfo.InvariantCulture));
            return;
        }
        backForGold?.SetActive(true);
        backForCard?.SetActive(false);
        _cardIsNew = false;
        SetOtherStuff(reward.type);
        SetTextToCountStuff(reward.quantity.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Chooses the face without a reward record; an unknown type changes nothing.</summary>
    public void SetRewardType(string? type)
    {
        if (type == "Ability")
        {
            backForCard?.SetActive(true);
            backForGold?.SetActive(false);
        }
        else if (type is "Money" or "Talant")
        {
            backForGold?.SetActive(true);
            backForCard?.SetActive(false);
            SetOtherStuff(type);
        }
    }

    public void SetOnlyType(EAbilityClass abilityClass)
    {
        if (typeOfCardText != null)
            typeOfCardText.Text = AbilityContent.GetAbilityClassName(abilityClass);
    }

    public void SetTypeOfCard(EAbilityClass abilityClass)
    {
        var colour = AbilityContent.ColorOfClass(abilityClass);
        if (borderTypeOfCard != null)
            borderTypeOfCard.Color = colour;
        if ((int)abilityClass < 5)
            SetOnlyType(abilityClass);
        if (typeOfCard != null)
            typeOfCard.Color = Color.Lerp(colour, Color.Black, 0.55f);
    }

    public void SetTextToCountStuff(string countText)
    {
        if (countOfStuff != null)
            countOfStuff.Text = countText;
    }

    public void SetTextToCountAbility(string countText)
    {
        if (countOfAbility != null)
            countOfAbility.Text = countText;
    }

    // Gold and talent points have their own icon and label; other kinds keep what the card had.
    private void SetOtherStuff(string? type)
    {
        var key = type == "Money" ? "Gold" : type == "Talant" ? "Skill" : null;
        if (key == null)
            return;
        if (iconOfOtherStuff != null)
            iconOfOtherStuff.Sprite = type == "Money" ? spriteOfGold : spriteOfTalant;
        if (typeOfStuffText != null)
            typeOfStuffText.Text = StringTables.For(Context).Get(TemplateKit.Strings, key);
    }
}
