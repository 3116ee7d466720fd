/*
 * Builds the template objects for the win series, the trophy road, the daily event and the
 * tournament, and stores the changeable ones in the LobbyView. Right makes the first two itself,
 * then calls EventButton and Tournament; the latter builds its two states with TournamentFace.
 * Alternative states of one control lie on top of each other and the special ones start inactive,
 * so later code changes the display by switching objects on and off rather than building new ones.
 */
using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

// The win series, the trophy road, the daily event and the tournament.
public static partial class LobbyTemplate
{
    /// <summary>
    /// The blocks share their outer edges: the plate and the road span x from 270 to 1130, the
    /// event button 270 to 690 and the tournament 710 to 1130. Moving or widening one breaks that
    /// alignment unless the others follow.
    /// </summary>
    private static void Right(GameObject parent, LobbyView view)
    {
        var serial = LobbyKit.Plate(parent, "SerialPlate", new Vector2(700, 240), new Vector2(860, 200));
        LobbyKit.Text(serial, "Caption", "LobbyWinSeries", 34, new Vector2(-200, 66), new Vector2(400, 44), LobbyKit.Soft, ETextAnchor.MiddleLeft);
        var bar = UiFactory.CreateRect(serial, "serialProgressBar", new Vector2(-130, -16), new Vector2(560, 80)).GameObject;
        for (int i = 0; i < SerialSteps; i++)
        {
            // Places the steps 110 apart, from -220 for i = 0 to 220 for i = 4. The row is centred
            // on its bar for five steps; another SerialSteps needs another start value.
            var x = -220 + i * 110;
            LobbyKit.Icon(bar, "Slot" + i.ToString(CultureInfo.InvariantCulture), UiSprites.Circle, new Vector2(x, 0), new Vector2(76, 76), LobbyKit.Track);
            var lit = LobbyKit.Icon(bar, "Step" + i.ToString(CultureInfo.InvariantCulture), LobbyArt.Star, new Vector2(x, 0), new Vector2(60, 60), TemplateKit.Accent);
            lit.GameObject.SetActive(false);
            // Added in step order, so the list index equals the step number. The dark slot is a
            // separate object and remains visible while its star is off. Building twice into the
            // same view would append a second set.
            view.serialProgressBar.Add(lit.GameObject);
        }
        view.chestInBar = Chest(serial, "chestInBar", new Vector2(300, -6), new Vector2(170, 150), clickable: false);
        // Lies over chestInBar at the same centre and is larger, 220 by 170 against 170 by 150. It
        // carries its own chest for that reason and starts hidden, leaving the plain chest in
        // view.
        view.serialRewardButton = LobbyKit.Button(serial, "serialRewardButton", null, new Vector2(300, -6), new Vector2(220, 170), LobbyKit.Green);
        view.chestInButton = Chest(view.serialRewardButton.GameObject, "chestInButton", new Vector2(0, 14), new Vector2(130, 114), clickable: false);
        LobbyKit.Text(view.serialRewardButton.GameObject, "Caption", "LobbyTakeReward", 34, new Vector2(0, -60), new Vector2(200, 44), bold: true);
        view.serialRewardButton.GameObject.SetActive(false);

        var road = UiFactory.CreateRect(parent, "Road", new Vector2(700, 60), new Vector2(860, 130)).GameObject;
        view.RoadOfTrophyButton = LobbyKit.Button(road, "RoadOfTrophyButton", null, Vector2.Zero, new Vector2(860, 130), LobbyKit.PlateFill);
        LobbyKit.Icon(view.RoadOfTrophyButton.GameObject, "Trophy", LobbyArt.Trophy, new Vector2(-370, 0), new Vector2(80, 80));
        LobbyKit.Text(view.RoadOfTrophyButton.GameObject, "Caption", "LobbyTrophyRoad", 34, new Vector2(-180, 30), new Vector2(300, 44), LobbyKit.Soft, ETextAnchor.MiddleLeft);
        view.FillImageInRoadTrophy = LobbyKit.Bar(view.RoadOfTrophyButton.GameObject, "FillImageInRoadTrophy", new Vector2(40, -22), new Vector2(700, 40), TemplateKit.Accent);
        // Covers the whole road button with the same place and size, so while it is shown it takes
        // the place of the progress bar. It needs a trophy of its own because the one beneath
        // belongs to the other button.
        view.TakeButtonInRoadOfTrophyButton = LobbyKit.Button(road, "TakeButtonInRoadOfTrophyButton", "LobbyTrophyTake", Vector2.Zero, new Vector2(860, 130), LobbyKit.Green, 48);
        LobbyKit.Icon(view.TakeButtonInRoadOfTrophyButton.GameObject, "Trophy", LobbyArt.Trophy, new Vector2(-370, 0), new Vector2(80, 80));
        view.TakeButtonInRoadOfTrophyButton.GameObject.SetActive(false);

        EventButton(parent, view);
        Tournament(parent, view);
    }

    /// <summary>
    /// TimeObject and TakeObject occupy the same strip at y = -70, so only one of them should be
    /// active; the countdown is the starting choice.
    /// </summary>
    private static void EventButton(GameObject parent, LobbyView view)
    {
        var button = LobbyKit.Button(parent, "showDayRewardButton", null, new Vector2(480, -160), new Vector2(420, 230), LobbyKit.PlateFill);
        view.showDayRewardButton = button;
        // Attached to the button's own object, so both components are found under one path. Its
        // fields are filled only in the lines that follow, so its constructor can't rely on them.
        var ev = button.GameObject.AddComponent(new EventButtonView());
        view.eventButton = ev;
        LobbyKit.Icon(button.GameObject, "Chest", LobbyArt.Chest(Tarnhold.Game.Meta.EChestType.Emerald, false), new Vector2(-120, 30), new Vector2(140, 122));
        LobbyKit.Text(button.GameObject, "Caption", "LobbyEvent", 44, new Vector2(70, 50), new Vector2(240, 60), TemplateKit.Ink, bold: true);
        ev.TimeObject = UiFactory.CreateRect(button.GameObject, "TimeObject", new Vector2(0, -70), new Vector2(380, 70)).GameObject;
        ev.timeForRewardSlider = UiFactory.CreateRect(ev.TimeObject, "timeForRewardSlider", Vector2.Zero, new Vector2(380, 60)).GameObject;
        ev.timeForRewardFill = LobbyKit.Bar(ev.timeForRewardSlider, "timeForRewardFill", Vector2.Zero, new Vector2(380, 56), LobbyKit.Green.WithAlpha(0.8f));
        ev.timeForRewardText = LobbyKit.Text(ev.timeForRewardSlider, "timeForRewardText", null, 34, Vector2.Zero, new Vector2(380, 56), bold: true);
        ev.TakeObject = LobbyKit.Text(button.GameObject, "TakeObject", "LobbyEventTake", 48, new Vector2(0, -70), new Vector2(380, 70), TemplateKit.Accent, bold: true).GameObject;
        ev.TakeObject.SetActive(false);
        ev.NotificationObject = LobbyKit.Badge(button.GameObject, "NotificationObject", new Vector2(190, 100), out var count);
        ev.CountOfNotification = count;
        ev.NotificationObject.SetActive(false);
        // Hides the button as a whole and leaves its children's own states alone. Switching it on
        // again therefore shows the countdown, with the take caption and the badge still off.
        button.GameObject.SetActive(false);
    }

    private static void Tournament(GameObject parent, LobbyView view)
    {
        var holder = UiFactory.CreateRect(parent, "Tournament", new Vector2(920, -160), new Vector2(420, 230)).GameObject;
        // Built before the two faces so that it lies behind them. At 440 by 250 against 420 by 230
        // it shows as a glow 10 wide on each side.
        view.tournamentStartedEffectGameObject = LobbyKit.Icon(holder, "tournamentStartedEffectGameObject", UiSprites.Panel, Vector2.Zero, new Vector2(440, 250), TemplateKit.Accent.WithAlpha(0.45f)).GameObject;
        view.tournamentStartedGameObject = UiFactory.CreateRect(holder, "tournamentStartedGameObject", Vector2.Zero, new Vector2(420, 230)).GameObject;
        (view.tournamentStartedButton, view.tournamentStartedProgressImage, view.tournamentStartedProgressText) =
            TournamentFace(view.tournamentStartedGameObject, "tournamentStarted", "LobbyTournamentLive", LobbyKit.Red);
        view.tournamentNotStartedGameObject = UiFactory.CreateRect(holder, "tournamentNotStartedGameObject", Vector2.Zero, new Vector2(420, 230)).GameObject;
        (view.tournamentNotStartedButton, view.tournamentNotStartedProgressImage, view.tournamentNotStartedProgressText) =
            TournamentFace(view.tournamentNotStartedGameObject, "tournamentNotStarted", "LobbyTournamentSoon", LobbyKit.Soft);
        // With the effect and both faces off, the tournament's place is empty until one state is
        // chosen; the holder itself stays active.
        view.tournamentStartedEffectGameObject.SetActive(false);
        view.tournamentStartedGameObject.SetActive(false);
        view.tournamentNotStartedGameObject.SetActive(false);
    }

    /// <summary>
    /// The name prefix yields the object names, so "tournamentStarted" gives the
    /// "tournamentStartedButton" that Parts refers to. The parts are returned rather than stored
    /// because each face belongs to different fields of the view. Caption and state come from the
    /// string table; the fill starts at 0 and the progress text empty, both in the same 380 by 56
    /// box with the text built last.
    /// </summary>
    private static (CustomButton, Image, Label) TournamentFace(GameObject parent, string name, string stateKey, Color stateColor)
    {
        var button = LobbyKit.Button(parent, name + "Button", null, Vector2.Zero, new Vector2(420, 230), LobbyKit.PlateFill);
        LobbyKit.Icon(button.GameObject, "Trophy", LobbyArt.Trophy, new Vector2(-140, 40), new Vector2(100, 100));
        LobbyKit.Text(button.GameObject, "Caption", "LobbyTournament", 40, new Vector2(60, 60), new Vector2(260, 50), TemplateKit.Ink, bold: true);
        LobbyKit.Text(button.GameObject, "State", stateKey, 30, new Vector2(60, 14), new Vector2(260, 40), stateColor);
        var fill = LobbyKit.Bar(button.GameObject, name + "ProgressImage", new Vector2(0, -70), new Vector2(380, 56), TemplateKit.Accent.WithAlpha(0.8f));
        var text = LobbyKit.Text(button.GameObject, name + "ProgressText", null, 34, new Vector2(0, -70), new Vector2(380, 56), bold: true);
        return (button, fill, text);
    }
}
