/*
 * Holds the parts of one day tile and paints them for a reward and a state letter.
 * DayRewardView.FillTile drives it: it binds the buttons, calls SetState, then UpdateReward and
 * SetBackground with art chosen by reward kind. The tile decides nothing about dates or rewards
 * itself; the letter alone settles number colour, overlay, highlight and which buttons respond.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.Windows.Progression.Rewards;

/// <summary>
/// One day tile of the seven-day reward: the reward's picture and quantity, the day number, a
/// darkening overlay for days gone by, today's highlight, the take button and the card button.
/// </summary>
public class DayRewardItemView : Component
{
    /// <summary>
    /// The part names are paths below the tile's own object, so NumberText is looked up inside
    /// NumberBorder.
    /// </summary>
    public const string QuantityPart = "Quantity";
    public const string IconPart = "Icon";
    public const string SmallBorderPart = "SmallBorder";
    public const string BackgroundPart = "Background";
    public const string NumberBorderPart = "NumberBorder";
    public const string NumberTextPart = "NumberBorder/NumberText";
    public const string BlindPart = "Blind";
    public const string SelectorPart = "Selector";
    public const string TakeButtonPart = "TakeButton";
    public const string InfoButtonPart = "InfoButton";

    public Label? quantity;
    public Image? icon;
    public Image? smallBorder;
    public Image? background;
    public Image? numberBorder;
    public Label? numberText;
    public GameObject? blind;
    public GameObject? selector;
    public Button? takeButton;
    public Button? infoButton;

    public Color defaultColor = Color.White;
    /// <summary>
    /// Despite its name this colours the day number of 'o' tiles; coming days, 'n', use
    /// defaultColor.
    /// </summary>
    public Color colorForFuture = Color.FromBytes(120, 120, 126);
    public Color todayColor = Color.FromBytes(214, 160, 52);

    /// <summary>The state letter of the last update: 'c' today and takeable, 'o' past or not takeable, 'n' coming.</summary>
    public char State { get; private set; } = 'n';

    protected override void Awake()
    {
        // Each part is looked up only while its field is null, so a reference set beforehand is
        // kept. A part that isn't found stays null, and the methods below skip it.
        quantity ??= GameObject.Find(QuantityPart)?.GetComponent<Label>();
        icon ??= GameObject.Find(IconPart)?.GetComponent<Image>();
        smallBorder ??= GameObject.Find(SmallBorderPart)?.GetComponent<Image>();
        background ??= GameObject.Find(BackgroundPart)?.GetComponent<Image>();
        numberBorder ??= GameObject.Find(NumberBorderPart)?.GetComponent<Image>();
        numberText ??= GameObject.Find(NumberTextPart)?.GetComponent<Label>();
        blind ??= GameObject.Find(BlindPart);
        selector ??= GameObject.Find(SelectorPart);
        takeButton ??= GameObject.Find(TakeButtonPart)?.GetComponent<Button>();
        infoButton ??= GameObject.Find(InfoButtonPart)?.GetComponent<Button>();
    }

    /// <summary>
    /// The quantity arrives as plain text and gets a plus sign, so "50" shows as "+50". Its colour
    /// is the caller's choice, while the day number's colour comes from the state.
    /// </summary>
    public void UpdateReward(Sprite? sprite, string quantityText, char state, Color quantityColor, Color borderColor, Color iconColor)
    {
        if (icon != null)
        {
            icon.Sprite = sprite;
            icon.Color = iconColor;
        }
        if (quantity != null)
        {
            quantity.Text = "+" + quantityText;
            quantity.Color = quantityColor;
        }
        SetState(state);
        if (smallBorder != null)
            smallBorder.Color = borderColor;
    }

    /// <summary>Puts the tile in the state of its letter: day number colour, overlay, highlight and buttons.</summary>
    public void SetState(char state)
    {
        // With today at index 2 and its reward open, tiles 0 and 1 get 'o', tile 2 gets 'c' and
        // later ones 'n'. Once today's reward can't be taken, tile 2 gets 'o' as well.
        State = state;
        var number = state == 'c' ? todayColor : state == 'n' ? defaultColor : colorForFuture;
        if (numberBorder != null)
            numberBorder.Color = number;
        if (numberText != null)
            numberText.Color = number;
        blind?.SetActive(state == 'o');
        selector?.SetActive(state == 'c');
        if (takeButton != null)
        {
            // Set on every call because DayRewardView.ShowTakeFailed switches today's button off;
            // the next 'c' makes it respond again.
            takeButton.Interactable = state == 'c';
            takeButton.GameObject.SetActive(state == 'c');
        }
        // Only governs whether a press counts. FillTile decides whether the button is visible, by
        // showing it for ability rewards alone.
        if (infoButton != null)
            infoButton.Interactable = state != 'o';
    }

    public void SetBackground(Sprite? sprite, Color color)
    {
        if (background == null)
            return;
        background.Sprite = sprite;
        background.Color = color;
    }

    /// <summary>
    /// Switches the whole border object, including the box inside it, and leaves the background as
    /// it is. FillTile hides it for chests and shows it for abilities and money.
    /// </summary>
    public void SetStatusToBorderAndBackground(bool shown) => smallBorder?.GameObject.SetActive(shown);
}
