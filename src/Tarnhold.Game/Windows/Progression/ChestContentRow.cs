using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model.Abilities;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>One line of what a chest may hold: the gold, or the cards of one class, with their count range.</summary>
public class ChestContentRow : Component
{
    public Image? icon;
    public Label? countText;

    protected override void Awake()
    {
        icon ??= GameObject.Find("Icon")?.GetComponent<Image>();
        countText ??= GameObject.Find("Count")?.GetComponent<Label>();
    }

    /// <summary>A gold line with its range ("10-50").</summary>
    public void SetGold(string range)
    {
        if (icon != null)
        {
            icon.Sprite = ProgressionArt.Coin(Context.Atlas);
            icon.Color = Tarnhold.Engine.Rendering.Color.White;
        }
        SetCount(range);
    }

    /// <summary>A card line of one class with its range.</summary>
    public void SetCards(EAbilityClass rarity, string range)
    {
        if (icon != null)
        {
            icon.Sprite = Context.Atlas.Get("white");
            icon.Color = AbilityContent.ColorOfClass(rarity);
        }
        SetCount(range);
    }

    public string Count => countText?.Text ?? string.Empty;

    private void SetCount(string range)
    {
        if (countText != null)
            countText.Text = range;
    }
}
