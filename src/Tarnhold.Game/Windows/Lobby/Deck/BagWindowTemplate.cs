/*
 * Builds the deck window's widget tree in code and fills the fields of a BagWindowView with the
 * results. Build lays out the top bar and the hand itself, then calls one helper each for the
 * scrolled list, the install panel and the advice strip. The hand slots are made at once, while
 * the bag cards come later through the createBagCard callback that the view receives. Small
 * helpers at the end adjust a widget and return it, so that calls can be chained.
 */
using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Cards;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Deck;

/// <summary>
/// The deck window's template: title, back button and gold along the top, the four hand slots,
/// the scrolled bag list (its widgets are made as the card list needs them), the install panel
/// that takes the list's place in install mode, and the advice strip along the bottom.
/// </summary>
public static class BagWindowTemplate
{
    /// <summary>
    /// Changing this count also means changing the slot spacing in Build and the "Hand/Slot3" entry
    /// in the part list, which names the last slot.
    /// </summary>
    public const int HandSlots = 4;
    public const float CardScale = 0.8f;

    private static readonly Color ListColor = Color.FromBytes(20, 22, 32, 235);

    public static ViewTemplate Build() => new(nameof(BagWindowView), root =>
    {
        // The view is created first but added to the root only at the end of the callback, when
        // its fields are filled. Code that runs on adding it therefore finds the widgets in place.
        var view = new BagWindowView();
        TemplateKit.Stretch(root);
        var background = TemplateKit.Panel(root, WindowTemplates.BackgroundPart, TemplateKit.Shade);
        TemplateKit.Localize(TemplateKit.Title(background.GameObject, WindowTemplates.TitlePart, ""), "DeckTitle");
        // A tap on the window's empty space leaves install mode and closes the card overlays.
        var cancelArea = TemplateKit.Panel(root, "CancelArea", Color.Clear);
        // The panel is fully transparent, yet it serves as the button's target graphic, so the tap
        // area exists without being seen.
        view.BackgroundCancelButton = cancelArea.GameObject.AddComponent(new CustomButton { TargetGraphic = cancelArea });
        view.BackButton = TemplateKit.Localize(TemplateKit.Button(root, "BackButton", "", new Vector2(-1010, 470), new Vector2(300, 110), TemplateKit.Frame), "Back");
        view.moneyCount = CardWindowTemplates.GoldCorner(root);
        var atlas = root.Context.Atlas;
        view.grayBackground = CardArt.Background(atlas, EAbilityClass.Gray);
        view.greenBackground = CardArt.Background(atlas, EAbilityClass.Green);
        view.blueBackground = CardArt.Background(atlas, EAbilityClass.Blue);
        view.purpleBackground = CardArt.Background(atlas, EAbilityClass.Purple);
        view.goldBackground = CardArt.Background(atlas, EAbilityClass.Gold);
        var hand = TemplateKit.Box(root, "Hand", new Vector2(1000, 300), Color.White.WithAlpha(0.05f), new Vector2(-560, 265)).GameObject;
        // The strip behind the slots takes no presses, so a tap between two cards can reach the
        // cancel area.
        hand.GetComponent<Image>()!.RaycastTarget = false;
        var handCaption = TemplateKit.Localize(UiFactory.CreateLabel(root, "HandCaption", "", 44, new Vector2(520, 300), new Vector2(900, 70)), "DeckHand");
        handCaption.Color = TemplateKit.Accent;
        TemplateKit.Fit(TemplateKit.Localize(Wrapped(UiFactory.CreateLabel(root, "HandHint", "", 36, new Vector2(520, 220), new Vector2(900, 110))), "DeckHandHint")).Color = TemplateKit.Ink;
        // Slots are 250 apart and centred on the hand: x is -375, -125, 125 and 375 for h from 0
        // to 3. They join cardsInDeck in that order, so the list index equals the slot number.
        for (int h = 0; h < HandSlots; h++)
            view.cardsInDeck.Add(CardTemplate.Create(hand, "Slot" + h.ToString(CultureInfo.InvariantCulture), new Vector2(-375 + h * 250, 0), CardScale, isBagWindow: true, isBagCard: true));
        BagList(root, view);
        InstallPanel(root, view, atlas);
        AdviceStrip(root, view);
        root.AddComponent(view);
    }, new[]
    {
        new TemplatePart(WindowTemplates.BackgroundPart, typeof(Image)),
        new TemplatePart("CancelArea", typeof(CustomButton)),
        new TemplatePart("BackButton", typeof(CustomButton)),
        new TemplatePart("Hand/Slot0", typeof(CardView)),
        new TemplatePart("Hand/Slot3", typeof(CardView)),
        new TemplatePart("Bag/Viewport/Content", typeof(RectTransform)),
        new TemplatePart("Install", typeof(RectTransform)),
        new TemplatePart("Advice/Text", typeof(Label)),
    });

    /// <summary>
    /// The list box spans y from -450 to 110: its centre is -170 and its height 560. That fits
    /// between the hand, which ends at 115, and the advice strip, which starts at -457.
    /// </summary>
    private static void BagList(GameObject root, BagWindowView view)
    {
        var frame = TemplateKit.Box(root, "Bag", new Vector2(1740, 560), ListColor, new Vector2(0, -170));
        view.scrollViewGameObject = frame.GameObject;
        var viewport = UiFactory.CreateStretched(frame.GameObject, "Viewport", 10);
        // Raises the right inset from 10 to 40, which leaves a free strip for the scrollbar.
        viewport.OffsetMax = new Vector2(-40, -10);
        viewport.GameObject.AddComponent<RectMask>();
        view.rectTransformOfScrollRect = viewport;
        var content = viewport.GameObject.CreateChild("Content", isRect: true).RectTransform!;
        // Anchored along the viewport's top edge with a top pivot, the content takes the
        // viewport's width and grows downwards when its height changes. With a centred pivot, a
        // taller list would also push its first row up out of sight. The height of 300 is only a
        // starting value.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 300);
        var scroll = frame.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        view.scrollRect = scroll;
        // Two zero-sized markers sit on the viewport's top and bottom edges. They are children of
        // the viewport, not of the content, so they stay still while the list scrolls.
        view._transformOfTopPoint = UiFactory.CreateRect(viewport.GameObject, "TopPoint", Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1));
        view._transformOfBottomPoint = UiFactory.CreateRect(viewport.GameObject, "BottomPoint", Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0));
        var track = UiFactory.CreateRect(frame.GameObject, "Scrollbar", new Vector2(-18, 0), new Vector2(18, -24), new Vector2(1, 0.5f));
        // The height of -24 makes sense only after these anchors stretch the track over the frame:
        // 560 - 24 gives 536.
        track.AnchorMin = new Vector2(1, 0);
        track.AnchorMax = new Vector2(1, 1);
        var bar = TemplateKit.Scrollbar(track, vertical: true);
        scroll.VerticalScrollbar = bar;
        view.scrollViewScrollbar = bar;
        // The callback keeps hold of the content object, so new cards become its children. The
        // index only goes into the name; each card starts at position zero and the caller has to
        // place it.
        view.createBagCard = index =>
        {
            var card = CardTemplate.Create(content.GameObject, "Card" + index.ToString(CultureInfo.InvariantCulture), Vector2.Zero, CardScale, isBagWindow: true, isBagCard: true);
            var rt = card.myRectTransform!;
            // Anchoring to the top centre makes card positions count from the content's top edge,
            // so existing cards keep their place when the content gets taller.
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
            return card;
        };
    }

    /// <summary>
    /// Has the same position and size as the bag list, so it can take the list's place without
    /// moving anything else.
    /// </summary>
    private static void InstallPanel(GameObject root, BagWindowView view, SpriteAtlas atlas)
    {
        var panel = UiFactory.CreateRect(root, "Install", new Vector2(0, -170), new Vector2(1740, 560)).GameObject;
        view.InstallCard = panel;
        // The gray background is a starting picture; the view keeps the reference to this image,
        // as it does for the icon, the frame and the level label.
        var back = UiFactory.CreateImage(panel, "Card", new Vector2(-500, 0), new Vector2(360, 495), Color.White, CardArt.Background(atlas, EAbilityClass.Gray));
        back.RaycastTarget = false;
        view.typeOfInstallAbility = back;
        view.iconOfInstallAbility = Passive(UiFactory.CreateImage(back.GameObject, "Icon", new Vector2(0, 40), new Vector2(250, 250), Color.White));
        view.borderTypeOfInstallAbility = Passive(UiFactory.CreateImage(back.GameObject, "Frame", Vector2.Zero, new Vector2(360, 495), Color.White, CardArt.Frame(atlas)));
        Passive(UiFactory.CreateImage(back.GameObject, "Badge", new Vector2(-130, 195), new Vector2(90, 90), Color.White, CardArt.Badge(atlas)));
        // Shares the badge's position and is created after it, so the number lies over the badge.
        view.lvlCountOfInstallAbility = UiFactory.CreateLabel(back.GameObject, "Level", "", 50, new Vector2(-130, 195), new Vector2(90, 80));
        view.lvlCountOfInstallAbility.Color = TemplateKit.Ink;
        var hint = TemplateKit.Localize(Wrapped(UiFactory.CreateLabel(panel, "Hint", "", 50, new Vector2(250, 0), new Vector2(900, 300))), "DeckChooseHandCard");
        hint.Color = TemplateKit.Ink;
        // The window starts in list mode, with this panel hidden.
        panel.SetActive(false);
    }

    private static void AdviceStrip(GameObject root, BagWindowView view)
    {
        var strip = TemplateKit.Box(root, "Advice", new Vector2(1740, 96), TemplateKit.Frame, new Vector2(0, -505)).GameObject;
        view.adviceStrip = strip;
        view.previousDataButton = Chevron(strip, "Previous", -820, left: true);
        view.nextDataButton = Chevron(strip, "Next", 820, left: false);
        view.database = UiFactory.CreateLabel(strip, "Text", "", 38, Vector2.Zero, new Vector2(1500, 90));
        view.database.Color = TemplateKit.Ink;
    }

    private static CustomButton Chevron(GameObject strip, string name, float x, bool left)
    {
        var button = TemplateKit.Button(strip, name, "", new Vector2(x, 0), new Vector2(90, 80), TemplateKit.Accent);
        // The arrow ignores presses, so it does not take the tap meant for the button under it.
        Passive(UiFactory.CreateImage(button.GameObject, "Arrow", Vector2.Zero, new Vector2(40, 48), Color.White, CardArt.Chevron(strip.Context.Atlas, left)));
        return button;
    }

    private static Label Wrapped(Label label)
    {
        label.Wrap = true;
        return label;
    }

    private static Image Passive(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }
}
