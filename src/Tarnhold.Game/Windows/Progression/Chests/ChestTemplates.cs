/*
 * Builds the object trees of two windows in code: the screen that presents a chest with its
 * winnings, and the information on a chest for sale. Each template pairs a build function with a
 * list of parts, given as path and component type, and small helpers make the captions, value
 * panels, content rows and chest widget. The views find their parts by these same names, so
 * renaming an object means changing the lookup and the part list as well. In both templates the
 * view component is added last, once the children it looks for exist.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Chests;

/// <summary>The templates of the chest window and the chest information, and the chest widget they share.</summary>
public static class ChestTemplates
{
    /// <summary>
    /// Marks amounts and titles, while fixed captions use the kit's ink colour.
    /// </summary>
    public static readonly Color Gilt = Color.FromBytes(250, 214, 96);

    /// <summary>The label at <paramref name="path"/> under the view's object.</summary>
    public static Label? Text(ViewBase view, string path) => view.GameObject.Find(path)?.GetComponent<Label>();

    /// <summary>A chest widget named "Chest": its picture carries the tap button.</summary>
    public static ChestViewComponent Chest(GameObject parent, Vector2 position, float size, string name = "Chest")
    {
        // The height is 0.875 of the width: a size of 440 gives 440 x 385, and 480 gives 480 x
        // 420.
        var root = UiFactory.CreateRect(parent, name, position, new Vector2(size, size * 0.875f)).GameObject;
        var image = UiFactory.CreateImage(root, ChestViewComponent.ImagePart, Vector2.Zero, new Vector2(size, size * 0.875f), Color.White,
            ProgressionArt.Chest(parent.Context.Atlas, EChestType.Wood, false));
        // The button sits on the picture child and not on the widget's root, which is why the
        // chest window's part list names "Chest/" plus ImagePart.
        image.GameObject.AddComponent(new CustomButton { TargetGraphic = image });
        return root.AddComponent(new ChestViewComponent());
    }

    /// <summary>
    /// Makes an empty label whose text comes later, from Localize or from the view. The box is 1.4
    /// times the font size high, so size 40 gets 56. Raycasts are off so that the text does not
    /// take taps meant for a button under it.
    /// </summary>
    internal static Label Caption(GameObject parent, string name, Vector2 position, float width, float size, Color color)
    {
        var label = UiFactory.CreateLabel(parent, name, "", size, position, new Vector2(width, size * 1.4f));
        label.Color = color;
        label.RaycastTarget = false;
        return TemplateKit.Fit(label);
    }

    /// <summary>
    /// Lays out one winnings line: a localized caption, an optional picture and a "Value" label for
    /// the view to fill. Without an icon the other two keep their places, so lines stay aligned.
    /// </summary>
    private static GameObject Panel(GameObject root, string name, Vector2 position, string captionKey, Sprite? icon)
    {
        var panel = UiFactory.CreateImage(root, name, position, new Vector2(640, 120), TemplateKit.Frame).GameObject;
        panel.GetComponent<Image>()!.RaycastTarget = false;
        TemplateKit.Localize(Caption(panel, "Caption", new Vector2(-140, 0), 340, 40, TemplateKit.Ink), captionKey);
        if (icon != null)
            UiFactory.CreateImage(panel, "Icon", new Vector2(80, 0), new Vector2(64, 64), Color.White, icon).RaycastTarget = false;
        Caption(panel, "Value", new Vector2(210, 0), 200, 52, Gilt);
        return panel;
    }

    public static ViewTemplate ChestWindow() => new(nameof(ChestView), root =>
    {
        var atlas = root.Context.Atlas;
        TemplateKit.Stretch(root);
        TemplateKit.Panel(root, WindowTemplates.BackgroundPart, TemplateKit.Shade);
        // Fully transparent, so it is there only to take taps across the screen.
        var screen = TemplateKit.Panel(root, "ScreenButton", Color.Clear);
        screen.GameObject.AddComponent(new CustomButton { TargetGraphic = screen });
        var gold = UiFactory.CreateImage(root, "GoldBox", new Vector2(940, 480), new Vector2(420, 100), TemplateKit.Frame).GameObject;
        UiFactory.CreateImage(gold, "Icon", new Vector2(-150, 0), new Vector2(70, 70), Color.White, ProgressionArt.Coin(atlas)).RaycastTarget = false;
        Caption(root, "PlayerGold", new Vector2(980, 480), 300, 52, Gilt);
        // Raycasts are off here and on the glare, since both are large decorations that would
        // otherwise catch taps meant for the chest or the screen button.
        var light = UiFactory.CreateImage(root, "Light", Vector2.Zero, new Vector2(760, 760), Color.White, ProgressionArt.Light(atlas));
        light.RaycastTarget = false;
        // The gold glare shows only after a battle without a chest: it takes the chest's place, left of the panels.
        var glare = UiFactory.CreateImage(root, "GoldGlare", new Vector2(-560, 40), new Vector2(420, 420), Color.White, ProgressionArt.Coin(atlas));
        glare.RaycastTarget = false;
        // Starts hidden because it shares the window with the chest and belongs to one outcome
        // only.
        glare.GameObject.SetActive(false);
        var chest = Chest(root, Vector2.Zero, 440);
        // Says that the chest waits for a tap; it moves with the chest and pulses with it.
        TemplateKit.Localize(Caption(chest.GameObject, ChestView.TapHintPart, new Vector2(0, -245), 700, 34, TemplateKit.Ink), "ChestTapToOpen");
        Caption(root, "ChestNameBack", new Vector2(4, -334), 1200, 80, Color.Black.WithAlpha(0.6f));
        Caption(root, "ChestName", new Vector2(0, -330), 1200, 80, Gilt);
        Caption(root, "WinCaptionBack", new Vector2(4, 396), 1400, 110, Color.Black.WithAlpha(0.6f));
        Caption(root, "WinCaption", new Vector2(0, 400), 1400, 110, Gilt);
        // Built by hand because it is taller than Panel's lines and its value is called "Place".
        // The column runs at y 220, 60, -80 and -220; with heights of 140 and then 120 this leaves
        // gaps of 30, 20 and 20.
        var place = UiFactory.CreateImage(root, "PlaceCaption", new Vector2(520, 220), new Vector2(640, 140), TemplateKit.Frame).GameObject;
        TemplateKit.Localize(Caption(place, "Caption", new Vector2(-150, 0), 320, 44, TemplateKit.Ink), "ChestPlace");
        Caption(place, "Place", new Vector2(170, 0), 260, 80, Gilt);
        Panel(root, "WinGold", new Vector2(520, 60), "ChestWinGold", ProgressionArt.Coin(atlas));
        Panel(root, "WinRating", new Vector2(520, -80), "ChestWinRating", ProgressionArt.Medal(atlas, EMedalType.Gold));
        Panel(root, "GoldRush", new Vector2(520, -220), "ChestCashback", ProgressionArt.Coin(atlas));
        var resume = TemplateKit.Localize(TemplateKit.Button(root, "ContinueButton", "", new Vector2(0, -440), new Vector2(460, 130)), "ChestContinue");
        // The button starts hidden, so something has to activate it before the player can
        // continue.
        resume.GameObject.SetActive(false);
        // The part list below repeats names used above; "WinRating/Value", for one, is the label
        // that Panel creates inside "WinRating".
        root.AddComponent(new ChestView());
    }, new[]
    {
        new TemplatePart("Chest", typeof(ChestViewComponent)),
        new TemplatePart("Chest/" + ChestViewComponent.ImagePart, typeof(CustomButton)),
        new TemplatePart("ScreenButton", typeof(CustomButton)),
        new TemplatePart("ContinueButton", typeof(CustomButton)),
        new TemplatePart("PlayerGold", typeof(Label)),
        new TemplatePart("PlaceCaption/Place", typeof(Label)),
        new TemplatePart("WinRating/Value", typeof(Label)),
    });

    /// <summary>The four content lines of a chest, "Rows/Row0" to "Rows/Row3".</summary>
    internal static void ContentRows(GameObject parent, Vector2 position)
    {
        var rows = UiFactory.CreateRect(parent, "Rows", position, new Vector2(700, 520)).GameObject;
        // Uses the view's own constant, so the number of rows built matches the number Awake looks
        // up.
        for (int i = 0; i < ChestInfoView.Rows; i++)
        {
            // The offsets are 195, 65, -65 and -195, even around the middle; a step of 130 with a
            // height of 112 leaves 18 between rows.
            var row = UiFactory.CreateImage(rows, "Row" + i, new Vector2(0, 195 - i * 130), new Vector2(680, 112), TemplateKit.Frame).GameObject;
            row.GetComponent<Image>()!.RaycastTarget = false;
            UiFactory.CreateImage(row, "Icon", new Vector2(-260, 0), new Vector2(80, 80), Color.White).RaycastTarget = false;
            // Shares its place with "Icon", so only one of the two may be visible. It starts
            // hidden, and ChestContentRow swaps them when a line is set to gold or to cards.
            var back = UiFactory.CreateImage(row, "CardIcon", new Vector2(-260, 0), new Vector2(80, 80), Color.White);
            back.RaycastTarget = false;
            back.GameObject.SetActive(false);
            // The grey is only a starting colour: SetKind replaces it along with the text.
            Caption(row, "Kind", new Vector2(-50, 0), 300, 44, TemplateKit.Greyed);
            Caption(row, "Count", new Vector2(200, 0), 240, 56, TemplateKit.Ink);
            // Added after the row's children, because its Awake finds them by name.
            row.AddComponent(new ChestContentRow());
        }
    }

    /// <summary>
    /// The list ends with "Rows/Row3", the last row for a count of four; a change to
    /// ChestInfoView.Rows has to be carried into that path.
    /// </summary>
    public static ViewTemplate ChestInfo() => new(nameof(ChestInfoView), root =>
    {
        var atlas = root.Context.Atlas;
        TemplateKit.Stretch(root);
        TemplateKit.Panel(root, WindowTemplates.BackgroundPart, TemplateKit.Shade);
        UiFactory.CreateImage(root, "GoldIcon", new Vector2(830, 480), new Vector2(70, 70), Color.White, ProgressionArt.Coin(atlas)).RaycastTarget = false;
        Caption(root, "PlayerGold", new Vector2(1000, 480), 300, 52, Gilt);
        // A dark copy of the title, set off by 4 on both axes to act as its shadow. FillContents
        // writes the same text to both labels.
        Caption(root, "ChestNameBack", new Vector2(-496, 346), 900, 80, Color.Black.WithAlpha(0.6f));
        Caption(root, "ChestName", new Vector2(-500, 350), 900, 80, Gilt);
        Chest(root, new Vector2(-500, 20), 480);
        ContentRows(root, new Vector2(420, 60));
        // Gives two buttons for one place, "BuyButton" and "DisableBuyButton". Each needs its own
        // "Cost" label, since the view writes the price to both and shows just one of them.
        var (buy, disabled) = TemplateKit.ButtonWithTwin(root, "BuyButton", "", new Vector2(-500, -380), new Vector2(460, 130));
        Caption(buy.GameObject, "Cost", Vector2.Zero, 400, 56, TemplateKit.Ink);
        Caption(disabled.GameObject, "Cost", Vector2.Zero, 400, 56, TemplateKit.Ink);
        TemplateKit.Localize(TemplateKit.Button(root, "CloseButton", "", new Vector2(420, -380), new Vector2(420, 130), TemplateKit.Greyed), "ChestClose");
        root.AddComponent(new ChestInfoView());
    }, new[]
    {
        new TemplatePart("Chest", typeof(ChestViewComponent)),
        new TemplatePart("BuyButton", typeof(CustomButton)),
        new TemplatePart("DisableBuyButton", typeof(CustomButton)),
        new TemplatePart("CloseButton", typeof(CustomButton)),
        new TemplatePart("Rows/Row3", typeof(ChestContentRow)),
    });
}
