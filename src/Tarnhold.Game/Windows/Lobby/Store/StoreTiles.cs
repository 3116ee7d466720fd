/*
 * Creates the store's tiles, price buttons and lower blocks, and wires the created objects into
 * the fields of their view components. The tile builders make every face up front and leave them
 * all hidden; a later InitItem call shows the one that fits the item. Texts that depend on data
 * start empty, while fixed ones get a localization key. Small helpers at the end set up labels,
 * prices and pictures that must not catch presses. Nothing is kept between calls except two
 * colours.
 */
using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Cards;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Store;

/// <summary>The builders of the store's tiles and blocks, shared by the store's template.</summary>
public static class StoreTiles
{
    /// <summary>
    /// The default backing of tiles and blocks.
    /// </summary>
    private static readonly Color Plate = Color.FromBytes(54, 58, 78);
    /// <summary>
    /// The darker inset behind a card or chest, and the backing of the special action's tiles,
    /// which lie on a block that already has the Plate colour.
    /// </summary>
    private static readonly Color Inner = Color.FromBytes(36, 38, 54);

    /// <summary>A gift, day-offer or special-action tile: gold, card, chest and sold faces; its plate is the main button.</summary>
    public static StoreNewItemView NewItem(GameObject parent, string name, Vector2 position, float scale = 1f, Color? color = null)
    {
        var atlas = parent.Context.Atlas;
        var plate = UiFactory.CreateImage(parent, name, position, StoreTemplate.TileSize, color ?? Plate);
        // The same scale goes to the transform, the button's RestScale and the tile's restScale,
        // and the three must agree: the tile resets itself to restScale on each fill and after a
        // flip. At 0.68 a 320 by 330 tile measures about 218 by 224.
        plate.GameObject.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var tile = new StoreNewItemView
        {
            maimButton = plate.GameObject.AddComponent(new CustomButton { TargetGraphic = plate, RestScale = new Vector3(scale, scale, 1f) }),
            restScale = new Vector3(scale, scale, 1f),
        };
        var go = plate.GameObject;
        // The card and chest faces share this inset, so StoreNewItemView switches it on with
        // either of them and off for gold and sold.
        tile.abilityAndChestObject = Passive(UiFactory.CreateImage(go, "Frame", Vector2.Zero, new Vector2(300, 310), Inner)).GameObject;
        tile.goldObjects = UiFactory.CreateRect(go, "Gold", Vector2.Zero, StoreTemplate.TileSize).GameObject;
        Passive(UiFactory.CreateImage(tile.goldObjects, "Pile", new Vector2(0, 40), new Vector2(200, 175), Color.White, StoreArt.GoldPile(atlas)));
        // Rich text is needed because ShowGold writes size tags around the "x" before the amount.
        tile.goldQuantity = Rich(Text(tile.goldObjects, "Quantity", new Vector2(0, -110), new Vector2(300, 70), 52, TemplateKit.Accent));
        tile.abilityObjects = UiFactory.CreateRect(go, "Card", Vector2.Zero, StoreTemplate.TileSize).GameObject;
        // The grey background is only a start value, which ShowRarity replaces. Unlike the icon
        // and border over it, this picture keeps catching presses, because it carries the card
        // button.
        tile.abilityBackground = UiFactory.CreateImage(tile.abilityObjects, "Back", new Vector2(0, 40), new Vector2(150, 206), Color.White, CardArt.Background(atlas, EAbilityClass.Gray));
        tile.abilityButton = tile.abilityBackground.GameObject.AddComponent(new CustomButton { TargetGraphic = tile.abilityBackground });
        tile.abilityIcon = Passive(UiFactory.CreateImage(tile.abilityBackground.GameObject, "Icon", new Vector2(0, 10), new Vector2(110, 110), Color.White));
        // Created white; ShowCardFace later sets the rarity colour on it.
        tile.abilityBorder = Passive(UiFactory.CreateImage(tile.abilityBackground.GameObject, "Border", Vector2.Zero, new Vector2(150, 206), Color.White, CardArt.Frame(atlas)));
        tile.abilityName = Text(tile.abilityObjects, "Name", new Vector2(0, -95), new Vector2(300, 50), 34, TemplateKit.Ink);
        tile.abilityQuantity = Rich(Text(tile.abilityObjects, "Quantity", new Vector2(0, -135), new Vector2(300, 50), 40, TemplateKit.Accent));
        tile.chestObjects = UiFactory.CreateRect(go, "Chest", Vector2.Zero, StoreTemplate.TileSize).GameObject;
        // The wooden chest is a start value too: this tile has one chest picture, and ShowChest
        // swaps its sprite by kind.
        tile.chestComponent = Passive(UiFactory.CreateImage(tile.chestObjects, "Picture", new Vector2(0, 35), new Vector2(220, 192), Color.White, StoreArt.Chest(atlas, EChestType.Wood)));
        tile.chestName = Text(tile.chestObjects, "Name", new Vector2(0, -110), new Vector2(300, 60), 38, TemplateKit.Ink);
        tile.disableObject = UiFactory.CreateRect(go, "Sold", Vector2.Zero, StoreTemplate.TileSize).GameObject;
        Passive(UiFactory.CreateImage(tile.disableObject, "Dim", Vector2.Zero, new Vector2(300, 310), Color.Black.WithAlpha(0.45f)));
        TemplateKit.Localize(Text(tile.disableObject, "Text", Vector2.Zero, new Vector2(300, 80), 50, TemplateKit.Greyed), "StoreSold");
        // With every face off, a tile shows its bare plate until the first fill.
        foreach (var face in new[] { tile.goldObjects, tile.abilityObjects, tile.chestObjects, tile.disableObject, tile.abilityAndChestObject })
            face.SetActive(false);
        // RarityBackground chooses among these five. A rarity whose sprite is null leaves the
        // previous background in place, so a new rarity needs an entry both here and there.
        tile.grayAbilityBackground = CardArt.Background(atlas, EAbilityClass.Gray);
        tile.greenAbilityBackground = CardArt.Background(atlas, EAbilityClass.Green);
        tile.blueAbilityBackground = CardArt.Background(atlas, EAbilityClass.Blue);
        tile.purpleAbilityBackground = CardArt.Background(atlas, EAbilityClass.Purple);
        tile.goldAbilityBackground = CardArt.Background(atlas, EAbilityClass.Gold);
        // Attached last, when the fields the component works on are set.
        go.AddComponent(tile);
        return tile;
    }

    /// <summary>A chest tile, or the dialog's offer: gold, card, three chest faces and the bought face.</summary>
    public static StoreItemView Item(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var atlas = parent.Context.Atlas;
        // The plate has no button here, unlike in NewItem: the card back and each chest picture
        // carry their own.
        var plate = UiFactory.CreateImage(parent, name, position, size, Plate);
        var go = plate.GameObject;
        var tile = new StoreItemView();
        // Only the plate and the face rectangles follow the size given. Pictures and texts have
        // fixed sizes and offsets, so they look the same in a 320 by 330 store tile and in the 420
        // by 420 dialog tile.
        tile.goldItem = UiFactory.CreateRect(go, "Gold", Vector2.Zero, size).GameObject;
        Passive(UiFactory.CreateImage(tile.goldItem, "Pile", new Vector2(0, 40), new Vector2(200, 175), Color.White, StoreArt.GoldPile(atlas)));
        tile.goldCaptionText = Text(tile.goldItem, "Caption", new Vector2(0, -80), new Vector2(300, 50), 38, TemplateKit.Ink);
        // Plain text suffices for the counts of this tile, since StoreItemView writes them without
        // size tags.
        tile.goldCountText = Text(tile.goldItem, "Count", new Vector2(0, -125), new Vector2(300, 50), 42, TemplateKit.Accent);
        tile.abilityItem = UiFactory.CreateRect(go, "Card", Vector2.Zero, size).GameObject;
        tile.backOfAbility = UiFactory.CreateImage(tile.abilityItem, "Back", new Vector2(0, 45), new Vector2(170, 234), Color.White, CardArt.Background(atlas, EAbilityClass.Gray));
        tile.AbilityIconButton = tile.backOfAbility.GameObject.AddComponent(new CustomButton { TargetGraphic = tile.backOfAbility });
        tile.abilityIcon = Passive(UiFactory.CreateImage(tile.backOfAbility.GameObject, "Icon", new Vector2(0, 10), new Vector2(120, 120), Color.White));
        // The border is what takes the rarity colour: StoreItemView passes abilityColor to
        // ShowCardFace as the image to tint.
        tile.abilityColor = Passive(UiFactory.CreateImage(tile.backOfAbility.GameObject, "Border", Vector2.Zero, new Vector2(170, 234), Color.White, CardArt.Frame(atlas)));
        tile.abilityCaptionText = Text(tile.abilityItem, "Caption", new Vector2(0, -110), new Vector2(300, 50), 38, TemplateKit.Ink);
        tile.abilityCountText = Text(tile.abilityItem, "Count", new Vector2(0, -140), new Vector2(300, 50), 42, TemplateKit.Accent);
        (tile.woodChestItem, tile.woodChestCaption, tile.WoodenChestButton) = ChestFace(go, "Wood", EChestType.Wood, size);
        (tile.silverChestItem, tile.silverChestCaption, tile.SilverChestButton) = ChestFace(go, "Silver", EChestType.Silver, size);
        (tile.goldChestItem, tile.goldChestCaption, tile.GoldenChestButton) = ChestFace(go, "Golden", EChestType.Gold, size);
        // The bought face has no dimming picture; the other faces are switched off when it is
        // shown.
        tile.boughtItem = UiFactory.CreateRect(go, "Bought", Vector2.Zero, size).GameObject;
        TemplateKit.Localize(Text(tile.boughtItem, "Text", Vector2.Zero, new Vector2(300, 80), 50, TemplateKit.Greyed), "StoreSold");
        // All six faces start hidden, and a fill turns on the one it needs.
        foreach (var face in new[] { tile.goldItem, tile.abilityItem, tile.woodChestItem, tile.silverChestItem, tile.goldChestItem, tile.boughtItem })
            face.SetActive(false);
        // The same set of backgrounds as in NewItem, read through the shared base class.
        tile.grayAbilityBackground = CardArt.Background(atlas, EAbilityClass.Gray);
        tile.greenAbilityBackground = CardArt.Background(atlas, EAbilityClass.Green);
        tile.blueAbilityBackground = CardArt.Background(atlas, EAbilityClass.Blue);
        tile.purpleAbilityBackground = CardArt.Background(atlas, EAbilityClass.Purple);
        tile.goldAbilityBackground = CardArt.Background(atlas, EAbilityClass.Gold);
        go.AddComponent(tile);
        return tile;
    }

    /// <summary>A buy button showing a coin and the price, and its grey twin alike.</summary>
    public static (CustomButton Buy, CustomButton Twin, Label Cost, Label TwinCost) PriceButtons(GameObject parent, string name, Vector2 position)
    {
        var (buy, twin) = TemplateKit.ButtonWithTwin(parent, name, "", position, new Vector2(300, 100));
        // Each button gets a coin and cost label of its own, so a price has to be written to both
        // labels to match when the buttons are swapped.
        return (buy, twin, Price(buy), Price(twin));
    }

    /// <summary>
    /// Builds both states of the pass on top of each other: the two flags share one position, as do
    /// the buy button and its twin. InitWindow then shows one flag and one button according to
    /// whether the pass is active.
    /// </summary>
    public static StoreItemForPassView Pass(GameObject root, Vector2 position)
    {
        var block = TemplateKit.Box(root, "Pass", new Vector2(620, 400), Plate, position).GameObject;
        var pass = new StoreItemForPassView();
        TemplateKit.Localize(Text(block, "Caption", new Vector2(0, 150), new Vector2(600, 70), 48, TemplateKit.Accent), "StorePremiumPass");
        pass.activatedFlag = TemplateKit.Localize(Text(block, "Active", new Vector2(0, 50), new Vector2(600, 60), 40, Color.FromBytes(120, 220, 120)), "StorePassActive").GameObject;
        pass.deactivatedFlag = TemplateKit.Localize(Text(block, "Inactive", new Vector2(0, 50), new Vector2(600, 60), 40, TemplateKit.Greyed), "StorePassInactive").GameObject;
        var (buy, twin) = TemplateKit.ButtonWithTwin(block, "BuyPass", "", new Vector2(0, -110), new Vector2(300, 100));
        pass.buyPremiumPassButton = buy;
        pass.buyPremiumPassButtonDisable = twin;
        pass.priceValue = Price(buy);
        pass.disablePriceValue = Price(twin);
        block.AddComponent(pass);
        return pass;
    }

    /// <summary>
    /// Builds the block with a fixed number of tiles; how many are shown, where they stand and how
    /// wide the block is are settled by InitWindow.
    /// </summary>
    public static StoreItemForSpecialActionView SpecialAction(GameObject root, Vector2 position, int tiles)
    {
        // WidthFor(1) gives the smallest width, 708. InitWindow resizes the block through
        // thisRectTransform, for example to 1428 for four items.
        var plate = TemplateKit.Box(root, "Special", new Vector2(StoreItemForSpecialActionView.WidthFor(1), 400), Plate, position);
        var block = plate.GameObject;
        var action = new StoreItemForSpecialActionView { thisRectTransform = block.RectTransform };
        TemplateKit.Localize(Text(block, "Caption", new Vector2(0, 172), new Vector2(600, 56), 42, TemplateKit.Accent), "StoreSpecialAction");
        // The tiles are all created at x = 0. LayoutTiles later spreads the shown ones, three of
        // them to -360, 0 and 360, and keeps the y of 20 given here.
        for (int i = 0; i < tiles; i++)
            action.storeNewItems.Add(NewItem(block, "Tile" + i.ToString(CultureInfo.InvariantCulture), new Vector2(0, 20), 0.68f, Inner));
        var (buy, twin) = TemplateKit.ButtonWithTwin(block, "BuySpecial", "", new Vector2(0, -155), new Vector2(300, 80));
        action.buyPremiumPassButton = buy;
        action.buyPremiumPassButtonDisable = twin;
        action.priceValue = Price(buy);
        action.disablePriceValue = Price(twin);
        // The badge's texts are sized for a large plate; it stands half size in the block's top right corner.
        var badge = UiFactory.CreateRect(block, "Profit", new Vector2(-70, -45), new Vector2(260, 220), new Vector2(1, 1));
        // Half scale makes the 260 by 220 badge cover 130 by 110. Being placed from the corner, it
        // stays there when the block changes width.
        badge.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // InitWindow writes the profit with size tags and a line break, hence the rich text.
        action.profitValue = Rich(Text(badge.GameObject, "Text", Vector2.Zero, new Vector2(200, 200), 48, Color.FromBytes(120, 220, 120)));
        action.profitValue.Wrap = true;
        block.AddComponent(action);
        return action;
    }

    /// <summary>
    /// The key supplies the wording, so the label itself is created empty.
    /// </summary>
    public static void Caption(GameObject parent, Vector2 position, string key) =>
        TemplateKit.Localize(Text(parent, "Caption", position, new Vector2(700, 60), 44, TemplateKit.Accent), key);

    /// <summary>
    /// The label starts empty; the caller either gives it a localization key or keeps it for a view
    /// to fill. The returned label has been through TemplateKit.Fit.
    /// </summary>
    public static Label Text(GameObject parent, string name, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var label = UiFactory.CreateLabel(parent, name, "", fontSize, position, size);
        label.Color = color;
        return TemplateKit.Fit(label);
    }

    /// <summary>
    /// One chest kind's face for Item. The picture itself is the button, so it is not made passive,
    /// and the caption stays empty until ShowChestItem writes it.
    /// </summary>
    private static (GameObject Face, Label Caption, Button Button) ChestFace(GameObject parent, string name, EChestType type, Vector2 size)
    {
        var face = UiFactory.CreateRect(parent, name, Vector2.Zero, size).GameObject;
        var picture = UiFactory.CreateImage(face, "Picture", new Vector2(0, 40), new Vector2(220, 192), Color.White, StoreArt.Chest(parent.Context.Atlas, type));
        var button = picture.GameObject.AddComponent(new CustomButton { TargetGraphic = picture });
        var caption = Text(face, "Caption", new Vector2(0, -110), new Vector2(300, 60), 40, TemplateKit.Ink);
        return (face, caption, button);
    }

    /// <summary>
    /// Adds the coin and an empty cost label to a button and returns the label for the price. The
    /// coin ignores presses, which are meant for the button under it.
    /// </summary>
    private static Label Price(CustomButton button)
    {
        UiFactory.CreateImage(button.GameObject, "Coin", new Vector2(-90, 0), new Vector2(60, 60), Color.White, CardArt.Coin(button.Context.Atlas)).RaycastTarget = false;
        return Text(button.GameObject, "Cost", new Vector2(30, 0), new Vector2(200, 80), 48, TemplateKit.Ink);
    }

    /// <summary>
    /// Lets size tags in the text take effect, and returns the same label so the call can wrap its
    /// creation.
    /// </summary>
    private static Label Rich(Label label)
    {
        label.RichText = true;
        return label;
    }

    /// <summary>
    /// For pictures lying over a button's graphic: with RaycastTarget off they are passed over, and
    /// the press goes to the button beneath. Returns the same image, so the call can wrap its
    /// creation.
    /// </summary>
    private static Image Passive(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }
}
