/*
 * Builds the object trees of the rename popup, the avatar popup and a single avatar button, each
 * paired with a list of the parts it must contain and their component types. The views look their
 * parts up by path in Awake, so an object name used here has to match the path constant in its
 * view. Both popups end with PaidButtons, whose parts the Parts helper adds to their lists. The
 * avatar popup is built with an empty row; ChooseAvatarVM fills it with avatar buttons when the
 * popup is first filled.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Cards;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Start;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>The templates of the rename and avatar popups and of one avatar button.</summary>
public static class AccountTemplates
{
    public const string PartsFolder = "ViewParts/";

    public static ViewTemplate ChangeName() => new(nameof(ChangeNameView), root =>
    {
        var frame = StartWindowTemplates.Popup(root, new ChangeNameView(), "RenameTitle", new Vector2(1500, 860));
        StartWindowTemplates.Text(frame, "Hint", "RenameHint", 44f, new Vector2(0, 190), new Vector2(1300, 100));
        var fieldImage = TemplateKit.Box(frame, "NewNameText", new Vector2(1000, 130), TemplateKit.Shade, new Vector2(0, 40));
        // The field is on the same object as its box, where ChangeNameView looks for it.
        // ChangeNameVM sets the same character limit again each time it fills the popup.
        var field = fieldImage.GameObject.AddComponent(new InputField { TargetGraphic = fieldImage, CharacterLimit = PlayerNameRules.MaxLength });
        field.TextComponent = FieldLabel(fieldImage.GameObject, "Text", TemplateKit.Ink);
        // This has to be a Label: ShowPlaceholder writes the current name only when the
        // placeholder is one.
        field.Placeholder = FieldLabel(fieldImage.GameObject, "Placeholder", TemplateKit.Greyed);
        PaidButtons(frame);
    }, Parts(new TemplatePart(ChangeNameView.NewNameTextPart, typeof(InputField)), new TemplatePart(ChangeNameView.PlaceholderPart, typeof(Label))));

    public static ViewTemplate ChooseAvatar() => new(nameof(ChooseAvatarView), root =>
    {
        var frame = StartWindowTemplates.Popup(root, new ChooseAvatarView(), "AvatarTitle", new Vector2(1700, 860));
        // With the pivot on its left edge the viewport runs from -650 to 650, five slots of 260,
        // centred between the arrows at -770 and 770.
        var viewport = UiFactory.CreateRect(frame, "Viewport", new Vector2(-ChooseAvatarView.Slot * 2.5f, 60), new Vector2(ChooseAvatarView.Slot * 5, 300));
        viewport.Pivot = new Vector2(0f, 0.5f);
        viewport.GameObject.AddComponent<RectMask>();
        // The width starts at 0 because LayOutRow sets it to 260 per shown avatar, for example
        // 2080 for eight, and keeps the height of 300.
        var content = UiFactory.CreateRect(viewport.GameObject, "ContentAvatars", Vector2.Zero, new Vector2(0, 300), new Vector2(0f, 0.5f));
        // Left pivots on both row and viewport make local position zero the start of the row,
        // which is where ChooseAvatarView puts it back when hidden.
        content.Pivot = new Vector2(0f, 0.5f);
        StartWindowTemplates.Button(frame, "LeftButton", "AvatarLeft", new Vector2(-770, 60), new Vector2(110, 200));
        StartWindowTemplates.Button(frame, "RightButton", "AvatarRight", new Vector2(770, 60), new Vector2(110, 200));
        PaidButtons(frame);
    }, Parts(
        new TemplatePart(ChooseAvatarView.LeftButtonPart, typeof(CustomButton)),
        new TemplatePart(ChooseAvatarView.RightButtonPart, typeof(CustomButton)),
        new TemplatePart(ChooseAvatarView.ContentPart, typeof(RectTransform))));

    /// <summary>One avatar: the border behind the picture, the picture as the button, the sign-in marks on its corner.</summary>
    public static ViewTemplate AvatarSelectButton() => new(nameof(AvatarSelectButtonView), root =>
    {
        root.AddComponent(new AvatarSelectButtonView());
        var rect = root.RectTransform!;
        // Anchored to the row's left edge, from which LayOutRow measures: 130 for the first shown
        // button, 390 for the second.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(ChooseAvatarView.Slot, ChooseAvatarView.Slot);
        // Made before the picture so that it lies behind it; 244 against 220 leaves a rim of 12 on
        // each side, still inside the 260 slot.
        var border = TemplateKit.Box(root, AvatarSelectButtonView.BorderPart, new Vector2(244, 244), TemplateKit.Accent);
        border.RaycastTarget = false;
        border.GameObject.SetActive(false);
        var avatar = TemplateKit.Box(root, AvatarSelectButtonView.AvatarPart, new Vector2(220, 220), Color.White);
        // The button shares the picture's object because the view finds both its Image and its
        // Button at AvatarPart.
        avatar.GameObject.AddComponent(new CustomButton { TargetGraphic = avatar });
        // The marks are children of the picture, as their paths in the view require.
        // InitAvatarSelectButton shows at most one of them, and none for a guest.
        Mark(avatar.GameObject, "FacebookIcon", Color.FromBytes(59, 89, 152));
        Mark(avatar.GameObject, "GoogleIcon", Color.FromBytes(52, 168, 83));
    }, new[]
    {
        new TemplatePart(AvatarSelectButtonView.AvatarPart, typeof(CustomButton)),
        new TemplatePart(AvatarSelectButtonView.BorderPart, typeof(Image)),
        new TemplatePart(AvatarSelectButtonView.FacebookIconPart, typeof(Image)),
        new TemplatePart(AvatarSelectButtonView.GoogleIconPart, typeof(Image)),
    });

    /// <summary>Adds the templates of the popups' parts to <paramref name="library"/>.</summary>
    public static TemplateLibrary AddParts(TemplateLibrary library) => library.Add(PartsFolder, AvatarSelectButton());

    // Back on the left; confirm with its grey twin on the right, each with the price under the caption.
    private static void PaidButtons(GameObject frame)
    {
        StartWindowTemplates.Button(frame, "BackButton", "Back", new Vector2(-330, -300), back: true);
        var confirm = StartWindowTemplates.Button(frame, "ConfirmButton", "PaidChangeConfirm", new Vector2(330, -300), new Vector2(520, 170));
        // The twin has the same place and size as confirm, so showing one instead of the other
        // moves nothing. Its caption is empty here because the next line attaches the localized
        // one, with the same key as confirm.
        var twin = TemplateKit.Button(frame, "DisableConfirmButton", string.Empty, new Vector2(330, -300), new Vector2(520, 170), TemplateKit.Greyed);
        twin.GameObject.Find("Text")!.AddComponent(new LocalizedLabel(TemplateKit.Strings, "PaidChangeConfirm"));
        twin.GameObject.SetActive(false);
        foreach (var button in new[] { confirm.GameObject, twin.GameObject })
        {
            var caption = button.Find("Text")!.RectTransform!;
            // The 70 keeps the caption off the price line: in a button 170 high the price label
            // spans -75 to -15, and 70 up from the bottom edge at -85 is -15.
            caption.Stretch(0, 70, 0, 0);
            // The number starts just after its coin; the view centres the pair for each price.
            var coin = UiFactory.CreateImage(button, PaidChangeView.CoinName, new Vector2(-150, -45), new Vector2(48, 48), Color.White, CardArt.Coin(frame.Context.Atlas));
            coin.RaycastTarget = false;
            // The label's left edge is at 61 - 175 = -114, 12 past the coin's right edge at -126;
            // left alignment makes the number start there whatever its length.
            var price = UiFactory.CreateLabel(button, "Price", string.Empty, 46f, new Vector2(61, -45), new Vector2(350, 60));
            price.Color = TemplateKit.Ink;
            price.Alignment = ETextAnchor.MiddleLeft;
        }
    }

    private static void Mark(GameObject avatar, string name, Color color)
    {
        // A 64 box centred at 85, -85 reaches 117, so it overhangs the 220 picture's lower right
        // corner by 7.
        var mark = TemplateKit.Box(avatar, name, new Vector2(64, 64), color, new Vector2(85, -85));
        // Lets a press on the mark reach the avatar button beneath it.
        mark.RaycastTarget = false;
        mark.GameObject.SetActive(false);
    }

    private static Label FieldLabel(GameObject field, string name, Color color)
    {
        var label = UiFactory.CreateStretched(field, name, 16f).GameObject.AddComponent<Label>();
        label.FontSize = 56f;
        label.Alignment = ETextAnchor.MiddleCenter;
        label.Color = color;
        label.RaycastTarget = false;
        // Typed or stored names may contain markup, which has to appear as plain characters.
        label.RichText = false;
        return label;
    }

    private static TemplatePart[] Parts(params TemplatePart[] own)
    {
        // Copies the popup's own parts, then appends the five that PaidButtons builds. A part
        // renamed or dropped there must be changed here and in PaidChangeView too.
        var parts = new List<TemplatePart>(own)
        {
            new(PaidChangeView.BackButtonPart, typeof(CustomButton)),
            new(PaidChangeView.ConfirmButtonPart, typeof(CustomButton)),
            new(PaidChangeView.DisabledConfirmButtonPart, typeof(CustomButton)),
            new(PaidChangeView.PricePart, typeof(Label)),
            new(PaidChangeView.DisabledPricePart, typeof(Label)),
        };
        return parts.ToArray();
    }
}
