using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>
/// One card of the lobby's hand: the ability's icon on a rarity-coloured face, the level, and the
/// owned cards against the cards the next level needs, with a bar and an arrow for a card ready
/// to level up. The card's own button raises the lobby's hand-card click.
/// </summary>
public sealed class HandCardSlot : Component
{
    public Image? typeOfAbility;
    public Image? iconOfAbility;
    public Label? lvlCountOfCard;
    public Label? currentCountOfCards;
    public Image? filledImage;
    public GameObject? arrowImage;
    public GameObject? CheckMark;
    public GameObject? maxLvlOfCard;
    public GameObject? notMaxLvlOfCard;
    public CustomButton? button;

    public void SetStatusToCheckMark(bool status) => CheckMark?.SetActive(status);

    public void SetIcon(Sprite? icon)
    {
        if (iconOfAbility == null)
            return;
        iconOfAbility.Sprite = icon;
        iconOfAbility.Color = icon == null ? Color.Clear : Color.White;
    }

    public void SetTypeOfCard(EAbilityClass rarity)
    {
        if (typeOfAbility != null)
            typeOfAbility.Color = AbilityContent.ColorOfClass(rarity);
    }

    public void SetLvlCount(int level)
    {
        if (lvlCountOfCard != null)
            lvlCountOfCard.Text = LobbyNumbers.Plain(level);
    }

    public void SetCardsCount(int owned, int needed, bool atMax)
    {
        notMaxLvlOfCard?.SetActive(!atMax);
        maxLvlOfCard?.SetActive(atMax);
        if (atMax)
        {
            if (filledImage != null)
                filledImage.FillAmount = 1f;
            return;
        }
        if (currentCountOfCards != null)
            currentCountOfCards.Text = LobbyNumbers.Plain(owned) + "/" + LobbyNumbers.Plain(needed);
        if (filledImage != null)
            filledImage.FillAmount = LobbyNumbers.InverseLerp(0, needed, owned);
        arrowImage?.SetActive(owned >= needed);
    }

    /// <summary>Replaces the card's click with <paramref name="action"/> (press animation, button sound).</summary>
    public void SetClick(Action action)
    {
        ClearClick();
        ViewsHelper.AddButtonEvent(button, action, ESoundType.Button, true);
    }

    public void ClearClick() => ViewsHelper.RemoveButtonEvent(button, needDoKill: true);
}
