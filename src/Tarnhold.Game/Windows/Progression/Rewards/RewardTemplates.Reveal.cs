/*
 * Builds the object tree of the reveal window: Window lays the shell, RewardRow the scrolling row,
 * and RewardCard one slot per card. RewardView.InitWindow later activates as many slots as there
 * are rewards, and each slot's RewardItemView fills its face and turns it. Child names matter,
 * since RewardView finds its label, buttons and cards by path; a renamed child needs its constant
 * changed too. The scroll parts and the card's own parts are handed over as fields instead.
 */
using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Engine.UI.Layout;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Rewards;

// The reward reveal: the gold plate, the row of cards and the three buttons under it.
public static partial class RewardTemplates
{
    public static ViewTemplate Reward() => new(nameof(RewardView), root =>
    {
        var view = new RewardView();
        Window(root, view, "RewardsRevealTitle");
        var plate = Panel(root, "GoldPlate", new Vector2(930, 470), new Vector2(420, 100), Plate);
        Picture(plate, "Coin", RewardArt.Gold, new Vector2(-150, 0), 76);
        var gold = Text(plate, "PlayerGold", null, 52, new Vector2(40, 0), new Vector2(300, 80));
        gold.Color = TemplateKit.Accent;
        gold.Bold = true;
        var row = RewardRow(root, view);
        // Every slot starts inactive and InitWindow switches on the first ones: with 3 rewards
        // Card0 to Card2 appear and the other 5 stay hidden.
        for (int i = 0; i < RewardView.CardCount; i++)
            RewardCard(row, "Card" + i.ToString(CultureInfo.InvariantCulture)).SetActive(false);
        TemplateKit.Localize(TemplateKit.Button(root, RewardView.BigNextButtonPart, "", new Vector2(0, -410), new Vector2(480, 140)), "RewardsOpen");
        TemplateKit.Localize(TemplateKit.Button(root, RewardView.OpenAllButtonPart, "", new Vector2(640, -410), new Vector2(420, 120), TemplateKit.Frame), "RewardsOpenAll");
        // Shares its spot with the next button, so only one of the two may be active. It starts
        // hidden and takes over when all shown cards are face up, or at once when there are no
        // rewards.
        var goOn = TemplateKit.Localize(TemplateKit.Button(root, RewardView.ContinueButtonPart, "", new Vector2(0, -410), new Vector2(480, 140)), "RewardsContinue");
        goOn.GameObject.SetActive(false);
    }, new[]
    {
        P<Label>(RewardView.PlayerGoldPart),
        P<CustomButton>(RewardView.ContinueButtonPart),
        P<CustomButton>(RewardView.BigNextButtonPart),
        P<CustomButton>(RewardView.OpenAllButtonPart),
        P<ScrollRect>(RewardView.ScrollPart),
        P<HorizontalLayoutGroup>(RewardView.RowPart),
        P<RewardItemView>(RewardView.RowPart + "/Card0"),
        P<RewardItemView>(RewardView.RowPart + "/Card7"),
        P<Button>(RewardView.RowPart + "/Card0/Face/Back"),
    });

    // The scroll view across the whole reference width, and the row of cards in it: a horizontal
    // layout whose left inset the view sets so the shown cards sit in the middle.
    private static GameObject RewardRow(GameObject root, RewardView view)
    {
        var frame = UiFactory.CreateRect(root, RewardView.ScrollPart, new Vector2(0, 30), new Vector2(TemplateKit.ReferenceWidth, 600));
        frame.GameObject.AddComponent<RectMask>();
        // Both axes start locked; RewardView.LayRow frees the horizontal one when a shown card's
        // right marker reaches the frame's.
        var scroll = frame.GameObject.AddComponent(new ScrollRect { Horizontal = false, Vertical = false, Viewport = frame });
        // Anchored and pivoted at the left middle, so the row grows to the right as the fitter
        // widens it from 0. The height of 560 less the padding of 10 above and below leaves the
        // 540 of a slot.
        var row = UiFactory.CreateRect(frame.GameObject, "Row", Vector2.Zero, new Vector2(0, 560), new Vector2(0, 0.5f));
        row.Pivot = new Vector2(0, 0.5f);
        var layout = row.GameObject.AddComponent(new HorizontalLayoutGroup
        {
            Padding = new RectOffset(RewardView.TemplateRowInset, 0, 10, 10),
            ChildAlignment = ETextAnchor.MiddleLeft,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
        });
        row.GameObject.AddComponent(new ContentSizeFitter { HorizontalFit = EFitMode.PreferredSize });
        scroll.Content = row;
        // A marker without size on the frame's right edge, whose X LayRow compares with the marker
        // of each shown card.
        var edge = UiFactory.CreateRect(frame.GameObject, "RightPos", Vector2.Zero, Vector2.Zero, new Vector2(1, 0.5f));

        var track = UiFactory.CreateRect(frame.GameObject, "Scrollbar", new Vector2(0, 8), new Vector2(-80, 14), new Vector2(0.5f, 0));
        // With the anchors at both bottom corners, the width of -80 means 80 less than the
        // frame's.
        track.AnchorMin = new Vector2(0, 0);
        track.AnchorMax = new Vector2(1, 0);
        var bar = TemplateKit.Scrollbar(track, vertical: false);
        scroll.HorizontalScrollbar = bar;
        track.GameObject.SetActive(false);

        view.scrollview = scroll;
        view.layoutGroup = layout;
        view.horizontalScrollBar = bar;
        view.rightPosOfScrollView = edge;
        return row.GameObject;
    }

    private static GameObject RewardCard(GameObject row, string name)
    {
        var atlas = row.Context.Atlas;
        // A slot of one layout step; the card inside is painted at 260 x 390 and drawn larger.
        var slot = UiFactory.CreateRect(row, name, Vector2.Zero, new Vector2(RewardView.CardStep, 540)).GameObject;
        var card = UiFactory.CreateRect(slot, "Face", Vector2.Zero, new Vector2(260, 390)).GameObject;
        // The scale sits on this inner object because RewardItemView resets and tweens the scale
        // of the slot itself, which would overwrite it. At 1.3 the card measures 338 x 507, which
        // leaves 74 of the 412 step as the gap between cards.
        card.Transform.LocalScale = new Vector3(RewardView.CardScale, RewardView.CardScale, 1f);
        var view = new RewardItemView
        {
            spriteOfGold = atlas.Get(RewardArt.Gold),
            spriteOfTalant = atlas.Get(RewardArt.Talent),
            rightPos = UiFactory.CreateRect(slot, "RightPos", Vector2.Zero, Vector2.Zero, new Vector2(1, 0.5f)),
        };

        // Gold plate and ability face fill the same area; InitRewardItem activates one and hides
        // the other.
        var gold = Panel(card, "BackForGold", Vector2.Zero, new Vector2(260, 390), Color.FromBytes(92, 70, 24));
        view.iconOfOtherStuff = Picture(gold, "Icon", RewardArt.Gold, new Vector2(0, 60), 150);
        view.countOfStuff = Text(gold, "Count", null, 64, new Vector2(0, -70), new Vector2(240, 80));
        view.countOfStuff.Bold = true;
        view.typeOfStuffText = Text(gold, "Kind", null, 38, new Vector2(0, -140), new Vector2(240, 56));
        view.typeOfStuffText.Color = TemplateKit.Accent;
        view.backForGold = gold;

        var face = UiFactory.CreateRect(card, "BackForCard", Vector2.Zero, new Vector2(260, 390)).GameObject;
        var border = Panel(face, "Border", Vector2.Zero, new Vector2(260, 390), Color.White);
        view.borderTypeOfCard = border.GetComponent<Image>();
        // Ten units smaller than the border plate on each side, so the class colour shows as a rim
        // around its darker shade.
        view.typeOfCard = Panel(face, "Background", Vector2.Zero, new Vector2(240, 370), Plate).GetComponent<Image>();
        view.iconOfCard = Picture(face, "Icon", null, new Vector2(0, 70), 150);
        view.nameOfCard = Text(face, "Name", null, 34, new Vector2(0, -45), new Vector2(230, 90));
        view.typeOfCardText = Text(face, "Class", null, 28, new Vector2(0, -110), new Vector2(230, 44));
        view.countOfAbility = Text(face, "Count", null, 44, new Vector2(0, -155), new Vector2(230, 56));
        view.countOfAbility.Bold = true;
        view.backForCard = face;

        var fresh = Panel(card, "NewCard", new Vector2(80, 170), new Vector2(120, 56), Color.FromBytes(40, 170, 90));
        TemplateKit.Localize(Text(fresh, "Text", null, 32, Vector2.Zero, new Vector2(120, 56)), "RewardsNew");
        fresh.SetActive(false);
        view.newCard = fresh;

        // Created after both faces and the new mark so that it lies over them. It is also the
        // button that starts the turn, and its active state is what IsFaceDown reads.
        var cover = UiFactory.CreateImage(card, "Back", Vector2.Zero, new Vector2(260, 390), Color.White, atlas.Get(RewardArt.CardBack));
        view.openCardButton = cover.GameObject.AddComponent(new Button { TargetGraphic = cover });
        Picture(cover.GameObject, "Mark", RewardArt.Talent, Vector2.Zero, 120).Color = TemplateKit.Accent.WithAlpha(0.8f);
        view.back = cover.GameObject;

        // Added only once its fields are filled: its OnEnable hooks the tap to openCardButton and
        // silently skips that when the button is null.
        slot.AddComponent(view);
        return slot;
    }
}
