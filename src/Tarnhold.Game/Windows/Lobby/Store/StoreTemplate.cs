/*
 * Builds the store's object tree in code and hands its parts to a StoreView. Build creates the
 * view first, then passes it with the root to one method per block, and each fills the view's
 * fields and lists as it creates the matching objects. Tiles, price buttons and the two lower
 * blocks come from StoreTiles. The order of the calls counts, because the view's tile lists are
 * filled by appending.
 */
using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Deck;

namespace Tarnhold.Game.Windows.Lobby.Store;

/// <summary>
/// The store's template: title, back button, gold and the reset countdown along the top; the gift,
/// the two day offers and the three chests in a row, each with its buy button and grey twin; the
/// premium-pass and special-action blocks below; and the purchase dialog over everything.
/// </summary>
public static class StoreTemplate
{
    /// <summary>
    /// The number of tiles made for the special action. StoreItemForSpecialActionView fills no more
    /// than it has, so an offer of six items shows its first four.
    /// </summary>
    public const int SpecialTiles = 4;
    /// <summary>
    /// Shared by the chest tiles here and the tiles of StoreTiles.NewItem. Rows step by 360, which
    /// leaves 40 between tiles 320 wide.
    /// </summary>
    public static readonly Vector2 TileSize = new(320, 330);

    /// <summary>
    /// The part paths are object names joined from the root down, so renaming an object in a
    /// builder means changing its path here too. "Chests/Chest0", for example, comes from the block
    /// name in Chests and the tile name made there for k = 0.
    /// </summary>
    public static ViewTemplate Build() => new(nameof(StoreView), root =>
    {
        var view = new StoreView();
        TemplateKit.Stretch(root);
        var background = TemplateKit.Panel(root, WindowTemplates.BackgroundPart, TemplateKit.Shade).GameObject;
        TemplateKit.Localize(TemplateKit.Title(background, WindowTemplates.TitlePart, ""), "StoreTitle");
        view.backButton = TemplateKit.Localize(TemplateKit.Button(root, "BackButton", "", new Vector2(-1010, 470), new Vector2(300, 110), TemplateKit.Frame), "Back");
        view.playerGoldText = CardWindowTemplates.GoldCorner(root);
        view.timerForActionText = StoreTiles.Text(root, "Timer", new Vector2(0, 430), new Vector2(900, 56), 40, TemplateKit.Greyed);
        // Gift has to run before DayOffers: both append to storeNewItems, which puts the gift at
        // index 0 and the day offers at 1 and 2.
        Gift(root, view);
        DayOffers(root, view);
        Chests(root, view);
        view.storeItemForPassView = StoreTiles.Pass(root, new Vector2(-790, -330));
        view.storeItemForSpecialActionView = StoreTiles.SpecialAction(root, new Vector2(330, -330), SpecialTiles);
        // The dialog is created after the blocks it has to lie over.
        Dialog(root, view);
        // The view is attached once its fields and lists are filled.
        root.AddComponent(view);
    }, new[]
    {
        new TemplatePart("BackButton", typeof(CustomButton)),
        new TemplatePart("Gift/Tile", typeof(StoreNewItemView)),
        new TemplatePart("Offers/Tile1", typeof(StoreNewItemView)),
        new TemplatePart("Offers/Tile2", typeof(StoreNewItemView)),
        new TemplatePart("Chests/Chest0", typeof(StoreItemView)),
        new TemplatePart("Pass", typeof(StoreItemForPassView)),
        new TemplatePart("Special", typeof(StoreItemForSpecialActionView)),
        new TemplatePart("Dialog/Frame/Item", typeof(StoreItemView)),
    });

    private static void Gift(GameObject root, StoreView view)
    {
        var block = UiFactory.CreateRect(root, "Gift", new Vector2(-1000, 140), new Vector2(360, 560)).GameObject;
        view.giftContainerObject = block;
        StoreTiles.Caption(block, new Vector2(0, 235), "StoreGift");
        view.storeNewItems.Add(StoreTiles.NewItem(block, "Tile", new Vector2(0, 35)));
        var (take, twin) = TemplateKit.ButtonWithTwin(block, "TakeButton", "", new Vector2(0, -190), new Vector2(300, 100));
        // The button and its twin take the same key, so the wording stays the same whichever of
        // them is shown.
        view.getGiftButton = TemplateKit.Localize(take, "StoreTake");
        view.getGiftButtonDisable = TemplateKit.Localize(twin, "StoreTake");
    }

    private static void DayOffers(GameObject root, StoreView view)
    {
        var block = UiFactory.CreateRect(root, "Offers", new Vector2(-430, 140), new Vector2(720, 560)).GameObject;
        view.actionContainerObject = block;
        StoreTiles.Caption(block, new Vector2(0, 235), "StoreDayOffers");
        for (int k = 0; k < 2; k++)
        {
            // Gives -180 and 180, the centres of the two halves of the 720 wide block; the buy
            // buttons below use the same x.
            float x = -180 + k * 360;
            view.storeNewItems.Add(StoreTiles.NewItem(block, "Tile" + (k + 1).ToString(CultureInfo.InvariantCulture), new Vector2(x, 35)));
            var (buy, twin, cost, twinCost) = StoreTiles.PriceButtons(block, "Buy" + (k + 1).ToString(CultureInfo.InvariantCulture), new Vector2(x, -190));
            if (k == 0)
            {
                (view.firstActionButton, view.firstActionButtonDisable) = (buy, twin);
                (view.firstActionCostText, view.firstActionCostDisableText) = (cost, twinCost);
            }
            else
            {
                (view.secondActionButton, view.secondActionButtonDisable) = (buy, twin);
                (view.secondActionCostText, view.secondActionCostDisableText) = (cost, twinCost);
            }
        }
    }

    private static void Chests(GameObject root, StoreView view)
    {
        var block = UiFactory.CreateRect(root, "Chests", new Vector2(650, 140), new Vector2(1080, 560)).GameObject;
        view.chestContainerObject = block;
        StoreTiles.Caption(block, new Vector2(0, 235), "StoreChests");
        // The order here ties the tile at index k in storeItemViews to the buttons and price
        // labels of the same kind. The position also decides which tile stands where: wood left,
        // silver middle, gold right.
        var kinds = new[] { EChestType.Wood, EChestType.Silver, EChestType.Gold };
        for (int k = 0; k < 3; k++)
        {
            // Gives -360, 0 and 360, one 360 wide column per chest in the 1080 wide block.
            float x = -360 + k * 360;
            // The tile is not told its kind: each one carries all three chest faces, and the item
            // it is later filled with selects one.
            view.storeItemViews.Add(StoreTiles.Item(block, "Chest" + k.ToString(CultureInfo.InvariantCulture), new Vector2(x, 35), TileSize));
            var (buy, twin, cost, twinCost) = StoreTiles.PriceButtons(block, "ChestBuy" + k.ToString(CultureInfo.InvariantCulture), new Vector2(x, -190));
            switch (kinds[k])
            {
                case EChestType.Wood:
                    (view.firstChestButton, view.firstChestButtonDisable, view.firstChestCostText, view.firstChestCostDisableText) = (buy, twin, cost, twinCost);
                    break;
                case EChestType.Silver:
                    (view.secondChestButton, view.secondChestButtonDisable, view.secondChestCostText, view.secondChestCostDisableText) = (buy, twin, cost, twinCost);
                    break;
                // Only gold is left for this case, as kinds holds just three values.
                default:
                    (view.thirdChestButton, view.thirdChestButtonDisable, view.thirdChestCostText, view.thirdChestCostDisableText) = (buy, twin, cost, twinCost);
                    break;
            }
        }
    }

    private static void Dialog(GameObject root, StoreView view)
    {
        var dialog = UiFactory.CreateStretched(root, "Dialog").GameObject;
        view.dialogBox = dialog;
        var veil = TemplateKit.Panel(dialog, "Veil", TemplateKit.Veil);
        // The veil is a button in its own right, so a press on it can be handled apart from the
        // dialog's own buttons.
        view.dialogBlurButton = veil.GameObject.AddComponent(new CustomButton { TargetGraphic = veil });
        var frame = TemplateKit.Box(dialog, "Frame", new Vector2(1000, 720), TemplateKit.Frame).GameObject;
        TemplateKit.Localize(TemplateKit.Title(frame, WindowTemplates.TitlePart, ""), "StoreBuyTitle").Color = TemplateKit.Ink;
        // The same tile type as the chests, since it has a face for gold, for a card and for each
        // chest kind, whichever is being offered.
        view.storeItemDialogBox = StoreTiles.Item(frame, "Item", new Vector2(0, 30), new Vector2(420, 420));
        var (buy, twin, cost, twinCost) = StoreTiles.PriceButtons(frame, "DialogBuy", new Vector2(160, -290));
        (view.buyDialogButton, view.buyDialogDisableButton, view.costDialog, view.costDialogDisable) = (buy, twin, cost, twinCost);
        view.exitDialogButton = TemplateKit.Localize(TemplateKit.Button(frame, "Exit", "", new Vector2(-200, -290), new Vector2(300, 100), TemplateKit.Greyed), "Close");
        // The dialog starts hidden, and is switched off only after its parts have been built.
        dialog.SetActive(false);
    }
}
