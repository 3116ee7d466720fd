/*
 * Fills one popup from two sources: the player's card list gives count and level, the catalogue
 * gives texts, icon and characteristic values. InitWindow does the whole fill in one call, looking
 * the card up by its type name and falling back to first-level figures when it is missing. Both
 * close buttons raise the same event, and the view leaves the closing to its subscriber.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Cards;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Deck;

/// <summary>
/// Any card kind in a given rarity, read-only: as the player owns it, or as a first-level card
/// with 0 of 50 cards, with its characteristics at that level.
/// </summary>
public class CardInfoPopupView : ViewBase
{
    /// <summary>What the counter shows for a card the player does not own.</summary>
    public const int NotOwnedNeeded = 50;

    public CardView? cardView;
    public Label? nameOfAbility;
    /// <summary>
    /// Four parallel lists: entry k of each belongs to table row k, and InitWindow indexes them all
    /// within the length of this one.
    /// </summary>
    public readonly List<GameObject> characteristicComponents = new();
    public readonly List<Label> nameOfComponent = new();
    public readonly List<Label> currentLvlText = new();
    public readonly List<Image> imageOfComponent = new();
    public Label? rareTypeOfAbility, descriptionText;
    public Button? closeButton, blurButton;

    public event Action? OnClickBackButton;

    public void InitWindow(EAbilityType type, EAbilityClass rarityClass, AbilitiesResponse? cards)
    {
        var owned = Find(cards, type.ToString());
        var item = Config.AbilityContent?.GetAbilityItem(type);
        // Zero-based, so a card not owned reads the first value of each characteristic.
        int level = 0;
        if (owned != null)
        {
            cardView?.SetCardsCount(owned.count, owned.upgradeCardsCount, owned.levelIndex >= owned.maxLevelIndex);
            cardView?.SetLvlCount(owned.levelIndex + 1);
            level = owned.levelIndex;
        }
        else
        {
            cardView?.SetCardsCount(0, NotOwnedNeeded, false);
            cardView?.SetLvlCount(1);
        }
        // Rows shown for an earlier card would otherwise stay when this one has fewer
        // characteristics or no catalogue item.
        foreach (var row in characteristicComponents)
            row.SetActive(false);
        // Without a catalogue item the popup shows the count and level alone.
        if (item == null)
        {
            cardView?.SetTypeOfCard(rarityClass);
            return;
        }
        // With 6 characteristics and 4 rows, only the first 4 are shown.
        int rows = Math.Min(item.characteristics.Count, characteristicComponents.Count);
        for (int k = 0; k < rows; k++)
        {
            var ch = item.characteristics[k];
            characteristicComponents[k].SetActive(true);
            imageOfComponent[k].Sprite = ch.icon;
            nameOfComponent[k].SetPlainText(ch.GetName());
            // The level index may lie beyond the listed values: with 10 of them, index 9 shows the
            // last and index 10 leaves the cell empty.
            currentLvlText[k].SetPlainText(level >= 0 && level < ch.countText.Count ? ch.GetValueText(level) : string.Empty);
        }
        rareTypeOfAbility?.SetPlainText(item.GetClassName());
        nameOfAbility?.SetPlainText(item.GetName());
        descriptionText?.SetPlainText(item.GetDescription());
        cardView?.SetIcon(item.icon);
        cardView?.SetTypeOfCard(rarityClass);
    }

    /// <summary>
    /// Exact, case-sensitive match on the name; null for a missing list or no match, and the first
    /// one wins among duplicates.
    /// </summary>
    private static AbilityData? Find(AbilitiesResponse? cards, string name)
    {
        if (cards == null)
            return null;
        foreach (var card in cards.value.abilities)
        {
            if (card.name == name)
                return card;
        }
        return null;
    }

    protected override void OnEnable()
    {
        ViewsHelper.AddButtonEvent(closeButton, () => OnClickBackButton?.Invoke(), ESoundType.BackButton, playAnimation: true);
        ViewsHelper.AddButtonEvent(blurButton, () => OnClickBackButton?.Invoke(), ESoundType.BackButton, playAnimation: true);
    }

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(closeButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(blurButton, needDoKill: true);
    }
}
