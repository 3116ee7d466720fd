/*
 * Switches a reward card between three faces, ability, coin and chest, and fills in pictures,
 * colours and count. Awake collects the child parts; each face method then goes through Show,
 * which records the face and leaves only that one active, after which ShowAbility and ShowChest
 * add their art. The count label stands apart from the faces, so SetCount may come before or after
 * them. Any part may be missing, and what it would have shown is then skipped.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.Windows.Progression.Rewards;

/// <summary>The face of one reward on a card: an ability card, a coin or a chest, and its count.</summary>
public class RewardFace : Component
{
    public GameObject? abilityFace, goldIcon;
    public Image? abilityBackgroundImage, abilityBorderImage, abilityIconImage, chestIconImage;
    public Label? cardCountText;

    protected override void Awake()
    {
        // Parts assigned beforehand are kept; the rest are looked up by child path, and a path
        // that is not found leaves null.
        abilityFace ??= GameObject.Find("Ability");
        abilityBackgroundImage ??= GameObject.Find("Ability")?.GetComponent<Image>();
        abilityBorderImage ??= GameObject.Find("Ability/Border")?.GetComponent<Image>();
        abilityIconImage ??= GameObject.Find("Ability/Icon")?.GetComponent<Image>();
        goldIcon ??= GameObject.Find("Gold");
        chestIconImage ??= GameObject.Find("Chest")?.GetComponent<Image>();
        cardCountText ??= GameObject.Find("Count")?.GetComponent<Label>();
    }

    /// <summary>What the face shows: "ability", "gold", "chest", or none yet.</summary>
    public string? Shown { get; private set; }

    public void ShowAbility(EAbilityType type)
    {
        Show("ability");
        var item = Config.AbilityContent?.GetAbilityItem(type);
        // An ability without content loses its icon, but background and border keep the colours of
        // the ability shown before.
        if (item == null)
        {
            if (abilityIconImage != null)
                abilityIconImage.Sprite = null;
            return;
        }
        if (abilityIconImage != null)
            abilityIconImage.Sprite = item.icon;
        // Rarities above Gold recolour only the border and leave the background as it was; the
        // others darken it to 55% of the way from their colour to black.
        if (abilityBackgroundImage != null && item.rarity <= EAbilityClass.Gold)
            abilityBackgroundImage.Color = Color.Lerp(item.RarityColor, Color.Black, 0.55f);
        if (abilityBorderImage != null)
            abilityBorderImage.Color = item.RarityColor;
    }

    public void ShowGold() => Show("gold");

    /// <summary>A chest; kinds other than Wood, Silver and Gold keep the picture shown before.</summary>
    public void ShowChest(EChestType kind)
    {
        Show("chest");
        if (chestIconImage != null && kind is EChestType.Wood or EChestType.Silver or EChestType.Gold)
            chestIconImage.Sprite = ProgressionArt.Chest(Context.Atlas, kind, false);
    }

    public void SetCount(int quantity)
    {
        if (cardCountText != null)
            cardCountText.Text = "x " + ProgressionText.Number(quantity);
    }

    private void Show(string shown)
    {
        Shown = shown;
        abilityFace?.SetActive(shown == "ability");
        goldIcon?.SetActive(shown == "gold");
        chestIconImage?.GameObject.SetActive(shown == "chest");
    }
}
