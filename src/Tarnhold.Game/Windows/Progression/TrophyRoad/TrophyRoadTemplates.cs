using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Chests;
using Tarnhold.Game.Windows.Progression.Rewards;

namespace Tarnhold.Game.Windows.Progression.TrophyRoad;

/// <summary>The trophy road's window and its cards: a track through cards on a dark road, the rating marker riding on it.</summary>
public static class TrophyRoadTemplates
{
    public static readonly Vector2 CardSize = new(190, 250);
    private static readonly Color Track = Color.FromBytes(30, 34, 46);
    private static readonly Color TrackFill = Color.FromBytes(240, 176, 60);

    public static ViewTemplate Window() => new(nameof(TrophyRoadView), root =>
    {
        TemplateKit.Stretch(root);
        var body = TemplateKit.Panel(root, WindowTemplates.BackgroundPart, TemplateKit.Shade).GameObject;
        TemplateKit.Localize(TemplateKit.Title(body, WindowTemplates.TitlePart, ""), "TrophyRoadTitle");
        var road = UiFactory.CreateRect(root, "Road", new Vector2(0, -20), new Vector2(2300, 760)).GameObject;
        road.AddComponent(new RectMask());
        UiFactory.CreateImage(road, "Ground", new Vector2(0, -230), new Vector2(2300, 60), Track).RaycastTarget = false;
        // The row starts at the road's middle: the scroll moves it left by its width and a half
        // road more over the whole rating, which keeps the step it scrolls to on screen.
        var cards = UiFactory.CreateRect(road, "Cards", Vector2.Zero, new Vector2(0, 700), new Vector2(0.5f, 0.5f));
        cards.Pivot = new Vector2(0, 0.5f);
        TemplateKit.Localize(TemplateKit.Button(root, "BackButton", "", new Vector2(-960, -470), new Vector2(320, 110), TemplateKit.Greyed), "ProgressionBack");
        root.AddComponent(new TrophyRoadView());
    }, new[]
    {
        new TemplatePart("BackButton", typeof(CustomButton)),
    });

    /// <summary>A single-reward card at <paramref name="x"/> on the row.</summary>
    public static TrophyRoadCardView Card(GameObject row, float x)
    {
        var card = CardBody(row, "Card", x, CardSize.X);
        Face<RewardFace>(card, "Face", new Vector2(0, 20));
        return card.AddComponent(new TrophyRoadCardView());
    }

    /// <summary>A card of two or more rewards; its children are added as it is filled.</summary>
    public static TrophyRoadMultiCardView MultiCard(GameObject row, float x)
    {
        var card = CardBody(row, "MultiCard", x, 2 * TrophyRoadMath.RewardWidth - 24);
        ChestTemplates.Caption(card, "Caption", new Vector2(0, 150), 400, 30, ChestTemplates.Gilt);
        UiFactory.CreateRect(card, "Rewards", new Vector2(0, 20), new Vector2(400, 220));
        return card.AddComponent(new TrophyRoadMultiCardView());
    }

    /// <summary>One reward of a multi card.</summary>
    public static TrophyRoadChildCardView ChildCard(GameObject parent, Vector2 position)
    {
        var holder = UiFactory.CreateRect(parent, "Reward", position, new Vector2(CardSize.X - 10, 210)).GameObject;
        return Face<TrophyRoadChildCardView>(holder, null, Vector2.Zero);
    }

    private static GameObject CardBody(GameObject row, string name, float x, float width)
    {
        var image = UiFactory.CreateImage(row, name, new Vector2(x, 40), new Vector2(width, CardSize.Y), TemplateKit.Frame);
        var card = image.GameObject;
        card.RectTransform!.AnchorMin = card.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        var background = UiFactory.CreateStretched(card, "Background", 4).GameObject.AddComponent<Image>();
        background.Color = Color.FromBytes(58, 64, 84);
        background.RaycastTarget = false;
        card.AddComponent(new CustomButton { TargetGraphic = image });
        card.AddComponent(new FadeGroup());
        ChestTemplates.Caption(card, "CardRating", new Vector2(0, -165), 200, 34, TemplateKit.Ink);
        Progress(card);
        var shade = UiFactory.CreateStretched(card, "Shade").GameObject.AddComponent<Image>();
        shade.Color = Color.Black.WithAlpha(0.45f);
        shade.RaycastTarget = false;
        var taken = UiFactory.CreateImage(card, "Taken", new Vector2(0, 20), new Vector2(110, 110), Color.FromBytes(60, 190, 90), ProgressionArt.Check(row.Context.Atlas));
        taken.RaycastTarget = false;
        // The badge stands out above the card; it catches the press itself, which goes up to the
        // card's button, so pressing "Take!" takes the reward as pressing the card does.
        var take = UiFactory.CreateImage(card, "Take", new Vector2(0, 142), new Vector2(150, 46), TemplateKit.Accent);
        TemplateKit.Localize(ChestTemplates.Caption(take.GameObject, "Text", Vector2.Zero, 150, 30, TemplateKit.Ink), "TrophyTake");
        take.GameObject.SetActive(false);
        return card;
    }

    // The bar runs leftwards from the card's centre to the card before it; its width is set when the row is laid out.
    private static void Progress(GameObject card)
    {
        var bar = UiFactory.CreateImage(card, "Progress", new Vector2(0, -230), new Vector2(TrophyRoadMath.RewardWidth, 22), Track);
        bar.RaycastTarget = false;
        bar.GameObject.RectTransform!.Pivot = new Vector2(1, 0.5f);
        var fill = UiFactory.CreateStretched(bar.GameObject, "Fill", 3).GameObject.AddComponent<Image>();
        fill.Color = TrackFill;
        fill.Type = EImageType.Filled;
        fill.FillMethod = EFillMethod.Horizontal;
        fill.RaycastTarget = false;
        var marker = UiFactory.CreateImage(bar.GameObject, "Marker", Vector2.Zero, new Vector2(34, 34), Color.White, ProgressionArt.Medal(card.Context.Atlas, EMedalType.Gold));
        marker.RaycastTarget = false;
        marker.GameObject.RectTransform!.AnchorMin = marker.GameObject.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        ChestTemplates.Caption(marker.GameObject, "Text", new Vector2(0, -40), 140, 28, ChestTemplates.Gilt);
        var left = UiFactory.CreateImage(bar.GameObject, "LeftDot", new Vector2(-TrophyRoadMath.RewardWidth / 2, 0), new Vector2(30, 30), TrackFill);
        left.RaycastTarget = false;
        left.GameObject.SetActive(false);
        var right = UiFactory.CreateImage(bar.GameObject, "RightDot", new Vector2(TrophyRoadMath.RewardWidth / 2, 0), new Vector2(30, 30), TrackFill);
        right.RaycastTarget = false;
        right.GameObject.SetActive(false);
    }

    /// <summary>A reward face: the ability card, the coin, the chest and the count, under <paramref name="name"/> (or on the holder itself).</summary>
    internal static T Face<T>(GameObject parent, string? name, Vector2 position) where T : RewardFace, new()
    {
        var atlas = parent.Context.Atlas;
        var face = name == null ? parent : UiFactory.CreateRect(parent, name, position, new Vector2(170, 200)).GameObject;
        var ability = UiFactory.CreateImage(face, "Ability", new Vector2(0, 20), new Vector2(130, 150), TemplateKit.Frame);
        ability.RaycastTarget = false;
        var border = UiFactory.CreateStretched(ability.GameObject, "Border").GameObject.AddComponent<Image>();
        border.Color = Color.White.WithAlpha(0.35f);
        border.RaycastTarget = false;
        UiFactory.CreateImage(ability.GameObject, "Icon", Vector2.Zero, new Vector2(100, 100), Color.White).RaycastTarget = false;
        UiFactory.CreateImage(face, "Gold", new Vector2(0, 20), new Vector2(110, 110), Color.White, ProgressionArt.Coin(atlas)).RaycastTarget = false;
        UiFactory.CreateImage(face, "Chest", new Vector2(0, 20), new Vector2(140, 122), Color.White, ProgressionArt.Chest(atlas, EChestType.Wood, false)).RaycastTarget = false;
        ChestTemplates.Caption(face, "Count", new Vector2(0, -75), 170, 36, TemplateKit.Ink);
        return face.AddComponent(new T());
    }
}
