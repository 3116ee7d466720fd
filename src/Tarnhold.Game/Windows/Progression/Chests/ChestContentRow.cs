using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Chests;

/// <summary>
/// One line of what a chest may hold: the gold, or the cards of one class (the cards' picture in
/// the class colour and its name), with their count range.
/// </summary>
public class ChestContentRow : Component
{
    private const string CardsPicture = "card-random";

    public Image? icon;
    public Image? cardIcon;
    public Label? kindText;
    public Label? countText;

    protected override void Awake()
    {
        icon ??= GameObject.Find("Icon")?.GetComponent<Image>();
        cardIcon ??= GameObject.Find("CardIcon")?.GetComponent<Image>();
        kindText ??= GameObject.Find("Kind")?.GetComponent<Label>();
        countText ??= GameObject.Find("Count")?.GetComponent<Label>();
    }

    /// <summary>A gold line with its range ("10-50").</summary>
    public void SetGold(string range)
    {
        if (icon != null)
        {
            icon.Sprite = ProgressionArt.Coin(Context.Atlas);
            icon.Color = Tarnhold.Engine.Rendering.Color.White;
            icon.GameObject.SetActive(true);
        }
        cardIcon?.GameObject.SetActive(false);
        SetKind(StringTables.For(Context).Get(TemplateKit.Strings, "Gold"), TemplateKit.Accent);
        SetCount(range);
    }

    /// <summary>A card line of one class with its range.</summary>
    public void SetCards(EAbilityClass rarity, string range)
    {
        icon?.GameObject.SetActive(false);
        if (cardIcon != null)
        {
            // Cards of a class: the cards' picture in the class colour (a card back would shrink to a plain square).
            cardIcon.Sprite = IconSprites.Picture(Context.Atlas, CardsPicture);
            cardIcon.Color = AbilityContent.ColorOfClass(rarity);
            cardIcon.GameObject.SetActive(true);
        }
        SetKind(AbilityContent.GetAbilityClassName(rarity), AbilityContent.ColorOfClass(rarity));
        SetCount(range);
    }

    public string Count => countText?.Text ?? string.Empty;

    public string Kind => kindText?.Text ?? string.Empty;

    private void SetKind(string text, Tarnhold.Engine.Rendering.Color colour)
    {
        if (kindText == null)
            return;
        kindText.Text = text;
        kindText.Color = colour;
    }

    private void SetCount(string range)
    {
        if (countText != null)
            countText.Text = range;
    }
}
