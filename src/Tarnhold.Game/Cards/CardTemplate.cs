using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Cards;

/// <summary>
/// Builds the card template that windows place: the face (its <see cref="CustomButton"/> is
/// <see cref="CardView.MoreInfoButton"/>, the one the lobby binds), the rarity frame, icon, level badge, counter bar and arrow, the check
/// mark, the highest-level caption, the info overlay with its three buttons, and the swap confirm
/// button. The card is <see cref="BaseSize"/> units; the scale given to <see cref="Create"/> sizes it.
/// </summary>
public static class CardTemplate
{
    public static readonly Vector2 BaseSize = new(240, 330);

    private static readonly Color Dark = Color.FromBytes(24, 22, 30);
    private static readonly Color Trough = Color.FromBytes(18, 16, 24, 220);

    public static CardView Create(GameObject parent, string name, Vector2 position, float scale = 1f, bool isBagWindow = false, bool isBagCard = false)
    {
        var atlas = parent.Context.Atlas;
        // The scale sits on the card's own rect; the face below it is the button, whose press
        // animation and bindings reset its own scale to 1.
        var card = UiFactory.CreateRect(parent, name, position, BaseSize);
        card.LocalScale = new Vector3(scale, scale, 1f);
        var face = UiFactory.CreateImage(card.GameObject, "Face", Vector2.Zero, BaseSize, Color.White, CardArt.Background(atlas, EAbilityClass.Gray));
        var root = face.GameObject;
        var faceButton = root.AddComponent(new CustomButton { TargetGraphic = face });
        var view = new CardView
        {
            myRectTransform = card,
            typeBackground = face,
            MoreInfoButton = faceButton,
            isBagWindow = isBagWindow,
            IsBagCard = isBagCard,
            grayBackground = CardArt.Background(atlas, EAbilityClass.Gray),
            greenBackground = CardArt.Background(atlas, EAbilityClass.Green),
            blueBackground = CardArt.Background(atlas, EAbilityClass.Blue),
            purpleBackground = CardArt.Background(atlas, EAbilityClass.Purple),
            goldBackground = CardArt.Background(atlas, EAbilityClass.Gold),
            fullFilledSprite = CardArt.BarCollecting(atlas),
            notFullFilledSprite = CardArt.BarReady(atlas),
        };
        var loading = Passive(UiFactory.CreateImage(root, "Loading", new Vector2(0, 40), new Vector2(150, 150), Color.White.WithAlpha(0.15f)));
        view.loadingItem = loading.GameObject;
        view.iconOfAbility = Passive(UiFactory.CreateImage(root, "Icon", new Vector2(0, 40), new Vector2(170, 170), Color.White));
        view.typeOfAbility = Passive(UiFactory.CreateImage(root, "Frame", Vector2.Zero, BaseSize, Color.White, CardArt.Frame(atlas)));
        Passive(UiFactory.CreateImage(root, "Badge", new Vector2(-88, 133), new Vector2(64, 64), Color.White, CardArt.Badge(atlas)));
        view.lvlCountOfCard = Text(root, "Level", new Vector2(-88, 133), new Vector2(60, 50), 34);
        Bar(root, view);
        view.maxLvlOfCard = TemplateKit.Localize(Text(root, "MaxLevel", new Vector2(0, -118), new Vector2(200, 40), 30), "CardMaxLevel").GameObject;
        view.maxLvlOfCard.SetActive(false);
        view.CheckMark = Passive(UiFactory.CreateImage(root, "CheckMark", new Vector2(90, 135), new Vector2(52, 52), Color.White, CardArt.CheckMark(atlas))).GameObject;
        view.CheckMark.SetActive(false);
        Overlay(root, view, atlas);
        var confirm = TemplateKit.Localize(TemplateKit.Button(root, "Confirm", "", new Vector2(0, -200), new Vector2(220, 64)), "CardChoose");
        view.ConfirmButton = confirm;
        confirm.GameObject.SetActive(false);
        view.TopPos = UiFactory.CreateRect(card.GameObject, "TopPos", new Vector2(0, BaseSize.Y / 2), Vector2.Zero);
        view.BottomPos = UiFactory.CreateRect(card.GameObject, "BottomPos", new Vector2(0, -BaseSize.Y / 2), Vector2.Zero);
        // Added last, so that its enable step finds every part in place.
        card.GameObject.AddComponent(view);
        return view;
    }

    private static void Bar(GameObject root, CardView view)
    {
        Passive(UiFactory.CreateImage(root, "Trough", new Vector2(0, -118), new Vector2(200, 36), Trough));
        var fill = Passive(UiFactory.CreateImage(root, "Fill", new Vector2(0, -118), new Vector2(196, 32), Color.White));
        fill.Type = EImageType.Filled;
        fill.FillMethod = EFillMethod.Horizontal;
        fill.FillAmount = 0f;
        view.filledImage = fill;
        // The counter group comes after the bar, so it is drawn above it.
        var counter = UiFactory.CreateRect(root, "Counter", new Vector2(0, -118), new Vector2(210, 44)).GameObject;
        view.notMaxLvlOfCard = counter;
        view.currentCountOfCards = Text(counter, "Count", Vector2.Zero, new Vector2(200, 40), 28);
        view.currentCountOfCards.Color = CardView.DefaultTextColor;
        view.arrowImage = Passive(UiFactory.CreateImage(counter, "Arrow", new Vector2(-100, 0), new Vector2(48, 48), Color.White, CardArt.Arrow(root.Context.Atlas)));
        view.arrowImage.GameObject.SetActive(false);
    }

    private static void Overlay(GameObject root, CardView view, SpriteAtlas atlas)
    {
        var overlay = UiFactory.CreateRect(root, "MoreInfo", Vector2.Zero, BaseSize).GameObject;
        view.MoreInfoGameObject = overlay;
        view.typeBackgroundInInfo = UiFactory.CreateImage(overlay, "Back", Vector2.Zero, BaseSize, Color.White, CardArt.Background(atlas, EAbilityClass.Gray));
        Passive(UiFactory.CreateImage(overlay, "Dim", Vector2.Zero, BaseSize, Dark.WithAlpha(0.6f)));
        view.iconOfAbilityInInfo = Passive(UiFactory.CreateImage(overlay, "Icon", new Vector2(0, 100), new Vector2(100, 100), Color.White));
        view.typeOfAbilityInInfo = Passive(UiFactory.CreateImage(overlay, "Frame", Vector2.Zero, BaseSize, Color.White, CardArt.Frame(atlas)));
        view.lvlCountOfCardInInfo = Text(overlay, "Level", new Vector2(-88, 133), new Vector2(60, 50), 34);
        var close = TemplateKit.Button(overlay, "Close", "", new Vector2(92, 137), new Vector2(52, 52), TemplateKit.Frame);
        Passive(UiFactory.CreateImage(close.GameObject, "Cross", Vector2.Zero, new Vector2(36, 36), Color.White, CardArt.Cross(atlas)));
        view.MoreInfoButtonInInfo = close;
        view.InfoButton = TemplateKit.Localize(TemplateKit.Button(overlay, "Info", "", new Vector2(0, 10), new Vector2(200, 60), TemplateKit.Frame), "CardInfo");
        var (install, disabled) = TemplateKit.ButtonWithTwin(overlay, "Install", "", new Vector2(0, -70), new Vector2(200, 60));
        view.InstallButton = TemplateKit.Localize(install, "CardInstall");
        // The grey twin stands for a card already in the hand: it says where the card is rather
        // than offering an install it cannot do; a press tells why in the hint.
        view.DisableInstallButton = TemplateKit.Localize(disabled, "CardInHand");
        overlay.SetActive(false);
    }

    private static Label Text(GameObject parent, string name, Vector2 position, Vector2 size, float fontSize)
    {
        var label = UiFactory.CreateLabel(parent, name, "", fontSize, position, size);
        label.Color = TemplateKit.Ink;
        label.Bold = true;
        return TemplateKit.Fit(label);
    }

    private static Image Passive(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }
}
