/*
 * Paints one offered card's background and frame by its ability's rarity; CreateAbilities calls it
 * for each ability that has a card.
 */
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Cards;

namespace Tarnhold.Game.Battle.Client.Windows;

// The offered cards wear the deck's card face: the rarity's background and its tinted frame.
public partial class BattleWindowView
{
    private void PaintOfferFace(int index, AbilityContent.AbilityItem? item)
    {
        if (index >= AbilitiesObjects.Count)
            return;
        var card = AbilitiesObjects[index].GameObject;
        // An ability missing from the catalogue arrives as a null item and gets the gray class.
        var rarity = item?.rarity ?? EAbilityClass.Gray;
        var back = card.Find("Back")?.GetComponent<Image>();
        if (back != null)
            back.Sprite = CardArt.Background(Context.Atlas, rarity);
        var frame = card.Find("Frame")?.GetComponent<Image>();
        if (frame != null)
            frame.Color = AbilityContent.ColorOfClass(rarity);
    }
}
