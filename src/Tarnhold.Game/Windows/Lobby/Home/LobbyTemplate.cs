/*
 * Builds the lobby's object tree in code and hands the finished parts to a LobbyView. Build
 * returns a ViewTemplate whose delegate paints the lobby art into the atlas, adds the view to the
 * root, and then lets one method per screen section create its objects and store them in the
 * view's fields. The view does no searching of its own here: a part it should drive must be
 * assigned to its field while the section is built. Parts created without an assignment, such as
 * icons and captions, are fixed decoration.
 */
using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Cards;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>
/// The lobby's template on the reference canvas (2436 × 1125, origin at the centre, y up): the
/// player's line along the top, the knight on the left, its talents and the offline gold in the
/// middle, the win series, trophy road, event and tournament on the right, and the hand of cards
/// with the play button along the bottom.
/// </summary>
public static partial class LobbyTemplate
{
    /// <summary>
    /// Number of CardViews that Bottom adds to the view's abilityCards. SetCardsInHandInfo skips a
    /// card whose HandIndex is not below that list's count, so with 4 slots the indexes 0 to 3 are
    /// shown.
    /// </summary>
    public const int HandSlots = 4;
    public const int SerialSteps = 5;

    public static ViewTemplate Build() => new(nameof(LobbyView), root =>
    {
        // The art is painted before any section runs, because the sections build their icons from
        // LobbyArt.
        LobbyArt.Paint(root.Context.Atlas);
        var view = root.AddComponent(new LobbyView());
        TemplateKit.Stretch(root);
        var back = TemplateKit.Panel(root, WindowTemplates.BackgroundPart, LobbyKit.Back).GameObject;
        // The band is centred at y 470 and 190 high, so it covers 375 to 565 and just passes the
        // canvas's top edge at 562.5. Its rim, 6 high at y 374, straddles the lower edge. Neither
        // takes raycasts, as both are only decoration.
        UiFactory.CreateImage(back, "Band", new Vector2(0, 470), new Vector2(2436, 190), LobbyKit.Band).RaycastTarget = false;
        UiFactory.CreateImage(back, "BandRim", new Vector2(0, 374), new Vector2(2436, 6), LobbyKit.PlateRim.WithAlpha(0.6f)).RaycastTarget = false;
        // The section roots are zero-sized rects at the origin, so positions inside a section read
        // directly as canvas coordinates and the roots only group objects by name. Moving a root
        // would shift its whole section.
        Top(UiFactory.CreateRect(back, "Top", Vector2.Zero, Vector2.Zero).GameObject, view);
        Knight(UiFactory.CreateRect(back, "Knight", Vector2.Zero, Vector2.Zero).GameObject, view);
        Stats(UiFactory.CreateRect(back, "Stats", Vector2.Zero, Vector2.Zero).GameObject, view);
        Right(UiFactory.CreateRect(back, "Right", Vector2.Zero, Vector2.Zero).GameObject, view);
        Bottom(UiFactory.CreateRect(back, "Bottom", Vector2.Zero, Vector2.Zero).GameObject, view);
    }, Parts);

    private static void Top(GameObject top, LobbyView view)
    {
        // Positions of the children below are relative to the plate's centre. The plate spans x
        // from -1200 to -520, so the avatar button at -255 sits at canvas x -1115.
        var plate = LobbyKit.Plate(top, "PlayerPlate", new Vector2(-860, 470), new Vector2(680, 150));
        var frame = LobbyKit.Button(plate, "SecondSettingsButton", null, new Vector2(-255, 0), new Vector2(130, 130), LobbyKit.PlateRim);
        view.SecondSettingsButton = frame;
        // The avatar is 114 wide in a 130 wide button, which leaves 8 units of the button's rim
        // colour visible on each side.
        view.playerAvatarImage = LobbyKit.Icon(frame.GameObject, "Avatar", LobbyArt.Knight, Vector2.Zero, new Vector2(114, 114));
        // A clear button laid over the name. It raises the same settings event as the avatar frame
        // and the gear, so a click on either the picture or the name opens the same thing.
        view.fakeSettingsButton = LobbyKit.Button(plate, "fakeSettingsButton", null, new Vector2(70, 30), new Vector2(470, 64), Color.Clear);
        view.playerName = LobbyKit.Text(view.fakeSettingsButton.GameObject, "playerName", null, 46, Vector2.Zero, new Vector2(460, 64), align: ETextAnchor.MiddleLeft, bold: true);
        view.RatingWindowButton = LobbyKit.Button(plate, "RatingWindowButton", null, new Vector2(70, -34), new Vector2(470, 56), LobbyKit.Track);
        LobbyKit.Icon(view.RatingWindowButton.GameObject, "Trophy", LobbyArt.Trophy, new Vector2(-200, 0), new Vector2(46, 46));
        LobbyKit.Text(view.RatingWindowButton.GameObject, "Caption", "LobbyRating", 32, new Vector2(-80, 0), new Vector2(180, 50), LobbyKit.Soft, ETextAnchor.MiddleLeft);
        view.playerRatingNumber = LobbyKit.Text(view.RatingWindowButton.GameObject, "playerRatingNumber", null, 40, new Vector2(120, 0), new Vector2(200, 50), TemplateKit.Accent, ETextAnchor.MiddleRight, true);

        var gold = LobbyKit.Plate(top, "GoldPlate", new Vector2(-190, 470), new Vector2(460, 110), LobbyKit.Track);
        LobbyKit.Icon(gold, "Coin", LobbyArt.Coin, new Vector2(-170, 0), new Vector2(80, 80));
        view.currentGoldBalance = LobbyKit.Text(gold, "currentGoldBalance", null, 58, new Vector2(40, 0), new Vector2(320, 90), TemplateKit.Accent, ETextAnchor.MiddleLeft, true);

        view.fakeVossikPassDisableButton = LobbyKit.Button(top, "fakeVossikPassDisableButton", "LobbyPass", new Vector2(300, 470), new Vector2(320, 110), TemplateKit.Greyed, 40);
        LobbyKit.Icon(view.fakeVossikPassDisableButton.GameObject, "Star", LobbyArt.Star, new Vector2(-128, 0), new Vector2(40, 40), TemplateKit.Accent);
        view.marketButton = LobbyKit.Button(top, "marketButton", "LobbyStore", new Vector2(640, 470), new Vector2(340, 120), LobbyKit.Blue, 50);
        view.NotificationObjectOnMarket = LobbyKit.Badge(view.marketButton.GameObject, "NotificationObjectOnMarket", new Vector2(160, 50), out var mark);
        mark.Text = "!";
        // The badge starts hidden and its mark never changes here; ToggleStoreSpecialOffer only
        // switches the object on and off.
        view.NotificationObjectOnMarket.SetActive(false);
        view.SettingsButton = LobbyKit.Button(top, "SettingsButton", null, new Vector2(1110, 470), new Vector2(120, 120), LobbyKit.PlateFill);
        LobbyKit.Icon(view.SettingsButton.GameObject, "Gear", LobbyArt.Gear, Vector2.Zero, new Vector2(80, 80), LobbyKit.Soft);
    }

    private static void Bottom(GameObject bottom, LobbyView view)
    {
        view.AbilitiesButton = LobbyKit.Button(bottom, "AbilitiesButton", "LobbyDeck", new Vector2(-1060, -430), new Vector2(220, 200), LobbyKit.Blue, 48);
        var hand = UiFactory.CreateRect(bottom, "abilityCards", new Vector2(-300, -432), new Vector2(900, 250)).GameObject;
        // Each card sits in a scaled holder: the card's own scale is its button's, which binding resets.
        for (int i = 0; i < HandSlots; i++)
        {
            // Slots are 220 apart and centred on the hand: i = 0 to 3 gives x = -330, -110, 110
            // and 330. Changing HandSlots needs a new start offset to keep the row centred.
            var slot = UiFactory.CreateRect(hand, "Slot" + i.ToString(CultureInfo.InvariantCulture), new Vector2(-330 + i * 220, 0), CardTemplate.BaseSize).GameObject;
            slot.Transform.LocalScale = new Vector3(0.74f, 0.74f, 1f);
            // The order of adding matters: the position in abilityCards is the hand index by which
            // SetCardsInHandInfo finds the slot.
            view.abilityCards.Add(CardTemplate.Create(slot, "Card" + i.ToString(CultureInfo.InvariantCulture), Vector2.Zero));
        }

        var chest = UiFactory.CreateRect(bottom, "Decor", new Vector2(380, -430), new Vector2(220, 220)).GameObject;
        // The two marks have no size and serve only as positions. The shown one is 100 units above
        // the hidden one, which is the distance the squire rises when the chest is clicked.
        view.showedPosForLittleBernar = UiFactory.CreateRect(chest, "showedPosForLittleBernar", new Vector2(-70, 60), Vector2.Zero);
        view.hidedPosForLittleBernar = UiFactory.CreateRect(chest, "hidedPosForLittleBernar", new Vector2(-70, -40), Vector2.Zero);
        // Placed at the same point as the hidden mark, so the squire already starts lowered; keep
        // the two in step.
        view.littleBernar = LobbyKit.Icon(chest, "littleBernar", LobbyArt.Squire, new Vector2(-70, -40), new Vector2(96, 128)).GameObject;
        view.chestViewComponent = Chest(chest, "chestViewComponent", new Vector2(20, -30), new Vector2(200, 175), clickable: true);

        view.PlayBattleButton = LobbyKit.Button(bottom, "PlayBattleButton", "LobbyPlay", new Vector2(850, -420), new Vector2(560, 200), LobbyKit.Green, 84);
        // The twin has the same position and size as the play button, so swapping which of them is
        // active looks like one button changing state.
        view.DisablePlayBattleButton = LobbyKit.Twin(bottom, "DisablePlayBattleButton", "LobbyPlay", new Vector2(850, -420), new Vector2(560, 200), 84);
    }

    /// <summary>A chest picture, clickable for the decorative chest.</summary>
    internal static LobbyChestPicture Chest(GameObject parent, string name, Vector2 position, Vector2 size, bool clickable)
    {
        // The closed gold chest is only the starting picture; the view later calls Show on the
        // component to choose the type and whether it is open.
        var image = LobbyKit.Icon(parent, name, LobbyArt.Chest(Tarnhold.Game.Meta.EChestType.Gold, false), position, size);
        var picture = image.GameObject.AddComponent(new LobbyChestPicture { image = image });
        if (clickable)
        {
            // The image must take raycasts to receive clicks, so this is switched on only together
            // with the button. For a chest that is not clickable, the component's button is left
            // unset.
            image.RaycastTarget = true;
            picture.button = image.GameObject.AddComponent(new Button { TargetGraphic = image });
        }
        return picture;
    }
}
