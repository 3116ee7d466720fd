/*
 * Builds the object trees of two windows in code and puts the labels, images and buttons it
 * creates into the fields of the matching view. Each template pairs a builder with a list of paths
 * and component types, so an object renamed in a builder, such as the veil, needs the same change
 * in that list. Private helpers make the shared pieces: the characteristic row, the price on an
 * upgrade button and the styled labels. Labels for card data start empty.
 */
using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Cards;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Deck;

/// <summary>The templates of the card description window and the card information popup.</summary>
public static class CardWindowTemplates
{
    /// <summary>
    /// Also the most characteristics the popup can show, since its view stops at the number of
    /// rows.
    /// </summary>
    public const int TableRows = 4;

    public static ViewTemplate DescriptionCard() => new(nameof(DescriptionCardView), root =>
    {
        var view = new DescriptionCardView();
        TemplateKit.Stretch(root);
        var body = TemplateKit.Panel(root, WindowTemplates.BackgroundPart, TemplateKit.Shade).GameObject;
        view.nameOfAbility = Ink(TemplateKit.Title(body, WindowTemplates.TitlePart, ""));
        view.backButton = TemplateKit.Localize(TemplateKit.Button(root, "BackButton", "", new Vector2(-1010, 470), new Vector2(300, 110), TemplateKit.Frame), "Back");
        view.currentGold = GoldCorner(root);
        view._cardView = CardTemplate.Create(root, "Card", new Vector2(-760, 20), 1.7f);
        view.secondNameOfAbility = Text(root, "SecondName", new Vector2(60, 330), new Vector2(1100, 80), 60, TemplateKit.Ink);
        view.rareTypeOfAbility = Text(root, "Rarity", new Vector2(60, 255), new Vector2(1100, 60), 42, TemplateKit.Accent);
        view.titleOfVideoBLock = Text(root, "BlockTitle", new Vector2(60, 180), new Vector2(1100, 56), 40, TemplateKit.Greyed);
        view.videoObject = TemplateKit.Box(root, "Video", new Vector2(440, 250), Color.Black, new Vector2(760, 170)).GameObject;
        view.videoObject.SetActive(false);
        // This label and the next cover partly the same area, so text in both at once would
        // overlap.
        view.descriptionOfOfAbility = Wrapped(Text(root, "Description", new Vector2(-100, 110), new Vector2(760, 150), 40, TemplateKit.Ink));
        view.secondDescriptionOfOfAbility = Wrapped(Text(root, "SecondDescription", new Vector2(60, 110), new Vector2(1100, 150), 40, TemplateKit.Ink));
        // Rows are 90 high and 105 apart, at heights -10, -115, -220 and -325, which leaves gaps
        // of 15.
        for (int k = 0; k < TableRows; k++)
        {
            var row = Row(root, "Row" + k.ToString(CultureInfo.InvariantCulture), new Vector2(60, -10 - k * 105), withNext: true);
            view.characteristicCommponents.Add(row.Row);
            view.imageOfCommponont.Add(row.Icon);
            view.nameOfCommponent.Add(row.Name);
            view.currentLvlText.Add(row.Current);
            // Not null here, because withNext is true.
            view.nextLvlText.Add(row.Next!);
            // The cell around the label, not the label itself, so that hiding it takes the arrow
            // away too.
            view.nextLvlGameObjects.Add(row.Next!.GameObject.Parent!);
        }
        var (upgrade, disabled) = TemplateKit.ButtonWithTwin(root, "UpgradeButton", "", new Vector2(760, -430), new Vector2(520, 170));
        view.upgradeButton = upgrade;
        view.disableUpgradeButton = disabled;
        // Each twin gets its own coin and price label, so a new price has to be written to both.
        view.costOfUpgradeAbility = PriceButton(upgrade);
        view.disabledCostOfUpgradeAbility = PriceButton(disabled);
        // Attached only after its fields are filled, so whatever attaching starts finds them set.
        root.AddComponent(view);
    }, new[]
    {
        new TemplatePart(WindowTemplates.BackgroundPart, typeof(Image)),
        new TemplatePart("BackButton", typeof(CustomButton)),
        new TemplatePart("Card", typeof(CardView)),
        new TemplatePart("UpgradeButton", typeof(CustomButton)),
        new TemplatePart("DisableUpgradeButton", typeof(CustomButton)),
        new TemplatePart("Row0/Current", typeof(Label)),
    });

    public static ViewTemplate CardInfoPopup() => new(nameof(CardInfoPopupView), root =>
    {
        var view = new CardInfoPopupView();
        TemplateKit.Stretch(root);
        var veil = TemplateKit.Panel(root, "Veil", TemplateKit.Veil);
        // The veil itself is the second close button; the view gives it the same event as the one
        // in the frame.
        view.blurButton = veil.GameObject.AddComponent(new CustomButton { TargetGraphic = veil });
        var frame = TemplateKit.Box(root, "Frame", new Vector2(1700, 900), TemplateKit.Frame).GameObject;
        view.nameOfAbility = Ink(TemplateKit.Title(frame, WindowTemplates.TitlePart, ""));
        view.closeButton = TemplateKit.Localize(TemplateKit.Button(frame, "CloseButton", "", new Vector2(0, -370), new Vector2(360, 110), TemplateKit.Greyed), "Close");
        view.cardView = CardTemplate.Create(frame, "Card", new Vector2(-540, 0), 1.5f);
        view.rareTypeOfAbility = Text(frame, "Rarity", new Vector2(220, 250), new Vector2(1000, 60), 42, TemplateKit.Accent);
        view.descriptionText = Wrapped(Text(frame, "Description", new Vector2(220, 150), new Vector2(1000, 130), 40, TemplateKit.Ink));
        for (int k = 0; k < TableRows; k++)
        {
            // Rows start at 20 and go down in steps of 95, to -265 for the last, which leaves gaps
            // of 5. The Next entry is null here and not used.
            var row = Row(frame, "Row" + k.ToString(CultureInfo.InvariantCulture), new Vector2(220, 20 - k * 95), withNext: false);
            view.characteristicComponents.Add(row.Row);
            view.imageOfComponent.Add(row.Icon);
            view.nameOfComponent.Add(row.Name);
            view.currentLvlText.Add(row.Current);
        }
        root.AddComponent(view);
    }, new[]
    {
        new TemplatePart("Veil", typeof(CustomButton)),
        new TemplatePart("Frame/" + WindowTemplates.TitlePart, typeof(Label)),
        new TemplatePart("Frame/CloseButton", typeof(CustomButton)),
        new TemplatePart("Frame/Card", typeof(CardView)),
    });

    /// <summary>The gold in the top right corner: a coin and the amount.</summary>
    public static Label GoldCorner(GameObject root)
    {
        var plate = TemplateKit.Box(root, "Gold", new Vector2(420, 100), TemplateKit.Frame, new Vector2(960, 470)).GameObject;
        UiFactory.CreateImage(plate, "Coin", new Vector2(-150, 0), new Vector2(80, 80), Color.White, CardArt.Coin(root.Context.Atlas)).RaycastTarget = false;
        return Text(plate, "Amount", new Vector2(40, 0), new Vector2(300, 80), 52, TemplateKit.Accent);
    }

    /// <summary>
    /// One table line with icon, name and current value; the arrow and the next value are made only
    /// when withNext is true, otherwise Next is null.
    /// </summary>
    private static (GameObject Row, Image Icon, Label Name, Label Current, Label? Next) Row(GameObject parent, string name, Vector2 position, bool withNext)
    {
        var row = TemplateKit.Box(parent, name, new Vector2(1000, 90), Color.White.WithAlpha(0.06f), position).GameObject;
        var icon = UiFactory.CreateImage(row, "Icon", new Vector2(-450, 0), new Vector2(72, 72), Color.White);
        icon.RaycastTarget = false;
        var title = Text(row, "Name", new Vector2(-170, 0), new Vector2(460, 80), 38, TemplateKit.Ink, ETextAnchor.MiddleLeft);
        var current = Text(row, "Current", new Vector2(180, 0), new Vector2(200, 80), 40, TemplateKit.Ink);
        Label? next = null;
        if (withNext)
        {
            var cell = UiFactory.CreateRect(row, "NextCell", new Vector2(390, 0), new Vector2(220, 80)).GameObject;
            Text(cell, "Arrow", new Vector2(-80, 0), new Vector2(60, 80), 40, TemplateKit.Greyed).SetPlainText(">");
            next = Text(cell, "Next", new Vector2(30, 0), new Vector2(160, 80), 40, Color.FromBytes(120, 220, 120));
        }
        // Hidden until a view has a characteristic for it; the popup's InitWindow switches on as
        // many as it needs.
        row.SetActive(false);
        return (row, icon, title, current, next);
    }

    // An upgrade button: its caption on top, a coin and the price below.
    private static Label PriceButton(CustomButton button)
    {
        // Needs a child named Text that carries a Label; without it this method fails with a null
        // reference exception.
        var caption = button.GameObject.Find("Text")!.GetComponent<Label>()!;
        var rt = caption.GameObject.RectTransform!;
        rt.Stretch(0, 80, 0, 0);
        caption.FontSize = 52;
        TemplateKit.Localize(caption, "CardUpgrade");
        // With RaycastTarget left on, the coin could take the press meant for the button under it.
        UiFactory.CreateImage(button.GameObject, "Coin", new Vector2(-90, -40), new Vector2(60, 60), Color.White, CardArt.Coin(button.Context.Atlas)).RaycastTarget = false;
        return Text(button.GameObject, "Cost", new Vector2(30, -40), new Vector2(200, 70), 50, TemplateKit.Ink);
    }

    /// <summary>
    /// Callers that pass no anchor get centred text; the row title asks for left.
    /// </summary>
    private static Label Text(GameObject parent, string name, Vector2 position, Vector2 size, float fontSize, Color color, ETextAnchor anchor = ETextAnchor.MiddleCenter)
    {
        var label = UiFactory.CreateLabel(parent, name, "", fontSize, position, size, anchor);
        label.Color = color;
        return TemplateKit.Fit(label);
    }

    /// <summary>
    /// Changes the label it is given and returns the same one, so the call can wrap a creation
    /// inside an assignment; Ink works alike.
    /// </summary>
    private static Label Wrapped(Label label)
    {
        label.Wrap = true;
        return label;
    }

    private static Label Ink(Label label)
    {
        label.Color = TemplateKit.Ink;
        return label;
    }
}
