/*
 * Shows what a chest may hold and its price, and offers either a working buy button or its
 * disabled twin, depending on the player's gold. Awake finds the parts by the paths that the chest
 * information template creates, OnEnable and OnDisable wire and unwire the buttons, and InitWindow
 * fills everything for one chest. The view decides nothing about buying: taps go out through its
 * events. The static FillContents does the name, picture and content lines on parts handed to it,
 * so another view can use it too.
 */
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Chests;

/// <summary>The view of <see cref="ChestInfoVM"/>: what a chest on sale may hold, and its price.</summary>
public class ChestInfoView : ViewBase
{
    public const int Rows = 4;

    public Label? playerGold, chestName, backgroundChestName, chestCost, disableChestCost;
    /// <summary>
    /// Index 0 is the gold line and index i holds card range i - 1, so four lines have room for
    /// three card classes.
    /// </summary>
    public readonly ChestContentRow?[] rewardItems = new ChestContentRow?[Rows];
    public ChestViewComponent? chestImage;
    public Button? buyButton, disableBuyButton, closeButton;

    public event Action? OnCloseClick;
    public event Action? OnBuyClick;

    protected override void Awake()
    {
        playerGold = ChestTemplates.Text(this, "PlayerGold");
        chestName = ChestTemplates.Text(this, "ChestName");
        backgroundChestName = ChestTemplates.Text(this, "ChestNameBack");
        chestCost = ChestTemplates.Text(this, "BuyButton/Cost");
        disableChestCost = ChestTemplates.Text(this, "DisableBuyButton/Cost");
        for (int i = 0; i < Rows; i++)
            rewardItems[i] = GameObject.Find("Rows/Row" + i)?.GetComponent<ChestContentRow>();
        chestImage = GameObject.Find("Chest")?.GetComponent<ChestViewComponent>();
        buyButton = GameObject.Find("BuyButton")?.GetComponent<Button>();
        disableBuyButton = GameObject.Find("DisableBuyButton")?.GetComponent<Button>();
        closeButton = GameObject.Find("CloseButton")?.GetComponent<Button>();
    }

    protected override void OnEnable()
    {
        // The lambdas look at the events when tapped, so a subscriber may come after OnEnable, and
        // a tap without one does nothing.
        ViewsHelper.AddButtonEvent(buyButton, () => OnBuyClick?.Invoke(), ESoundType.Button, true);
        ViewsHelper.AddButtonEvent(closeButton, () => OnCloseClick?.Invoke(), ESoundType.BackButton, true);
        ViewsHelper.AddDisableButtonEvent(disableBuyButton, StringTables.For(Context).Get(ProgressionText.Disabled, "TryUpgradeForGold"), ESoundType.Button, true);
    }

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(buyButton, true);
        ViewsHelper.RemoveButtonEvent(closeButton, true);
        ViewsHelper.RemoveButtonEvent(disableBuyButton, true);
    }

    public void InitWindow(int playerGold, EChestType eChestType, int cost)
    {
        // The two conditions are exact opposites, so one button shows at a time. Gold equal to the
        // price is enough: with a cost of 100, 100 gold shows the buy button and 99 its twin.
        ChestView.Show(buyButton?.GameObject, playerGold >= cost);
        ChestView.Show(disableBuyButton?.GameObject, playerGold < cost);
        ChestView.Set(this.playerGold, ProgressionText.Gold(playerGold));
        ChestView.Set(chestCost, ProgressionText.Gold(cost));
        ChestView.Set(disableChestCost, ProgressionText.Gold(cost));
        FillContents(this, rewardItems, chestImage, chestName, backgroundChestName, eChestType, false);
    }

    /// <summary>
    /// Fills the name and the four content lines of a chest kind. The chest information knows
    /// Wood, Silver and Gold only; the tournament's popup shows the other kinds as Gold.
    /// </summary>
    internal static void FillContents(ViewBase view, ChestContentRow?[] rows, ChestViewComponent? picture, Label? name, Label? nameBack, EChestType kind, bool otherKindsAsGold)
    {
        // Only the name and the lines follow this kind; the picture keeps the real one. With the
        // flag set, Amber shows an Amber chest under Gold's name and contents.
        var shown = kind;
        if (otherKindsAsGold && kind > EChestType.Gold)
            shown = EChestType.Gold;
        var row = shown is EChestType.Wood or EChestType.Silver or EChestType.Gold ? ChestContentTable.Shipped.Of(shown) : null;
        // The gold line and the first card line are always there; the others show what the table lists.
        ChestView.Show(rows[0]?.GameObject, true);
        ChestView.Show(rows[1]?.GameObject, true);
        for (int i = 2; i < rows.Length; i++)
            ChestView.Show(rows[i]?.GameObject, row != null && i - 1 < row.Cards.Count);
        // With the flag off, a kind such as Amber ends here, before the picture, name or ranges
        // are changed.
        if (row == null)
            throw new ArgumentOutOfRangeException("eChestType", kind, "No contents are known for this chest kind.");
        picture?.InitChest(kind);
        // The key is taken as non-null because only Wood, Silver and Gold get past the check
        // above.
        var text = StringTables.For(view.Context).Get(ProgressionText.Custom, ChestView.ChestNameKey(shown)!);
        ChestView.Set(name, text);
        ChestView.Set(nameBack, text);
        rows[0]?.SetGold(ChestContentTable.Range(row.GoldMin, row.GoldMax));
        // The second bound keeps a table row with more than three card ranges from running past
        // the last line; the extra ranges are not shown.
        for (int i = 0; i < row.Cards.Count && i + 1 < rows.Length; i++)
            rows[i + 1]?.SetCards(row.Cards[i].Rarity, row.Cards[i].Text);
    }
}
