/*
 * Walks through the lobby's buttons against the local meta server, from opening the lobby to the
 * window behind a button and back. OpenLobby brings up a filled lobby, Find picks the button,
 * Engaged polls for the window that should appear and WayOut looks for the button that leaves it.
 * Since answers arrive while frames run, the tests wait with RunUntil for a visible result before
 * taking the next step. Two further tests cover the tournament information popup and the upgrade
 * buttons.
 */
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Tests.Battle.Client.Windows;
using Tarnhold.Game.Tests.Windows.Progression;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Deck;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Lobby.Settings;
using Tarnhold.Game.Windows.Lobby.Store;
using Tarnhold.Game.Windows.Progression.Challenges;
using Tarnhold.Game.Windows.Progression.Rating;
using Tarnhold.Game.Windows.Progression.Tournaments;
using Tarnhold.Game.Windows.Progression.TrophyRoad;

namespace Tarnhold.Game.Tests.Windows.Lobby.Home;

[Collection(StaticConfigCollection.Name)]
public sealed class LobbyButtonsRoadTests
{
    /// <summary>
    /// The first value is the name of a LobbyView field, or "Card" and a digit for an ability card;
    /// Find understands both forms.
    /// </summary>
    public static TheoryData<string, Type> Buttons => new()
    {
        { nameof(LobbyView.SettingsButton), typeof(SettingsPopupVM) },
        { nameof(LobbyView.SecondSettingsButton), typeof(SettingsPopupVM) },
        { nameof(LobbyView.fakeSettingsButton), typeof(SettingsPopupVM) },
        { nameof(LobbyView.StatsInfoButtonFirst), typeof(StatsInfoVM) },
        { nameof(LobbyView.RatingWindowButton), typeof(RatingWindowVM) },
        { nameof(LobbyView.RoadOfTrophyButton), typeof(TrophyRoadVM) },
        { nameof(LobbyView.AbilitiesButton), typeof(BagWindowVM) },
        { nameof(LobbyView.marketButton), typeof(StoreVM) },
        { nameof(LobbyView.showDayRewardButton), typeof(ChallengeVM) },
        { nameof(LobbyView.tournamentStartedButton), typeof(TournamentVM) },
        { nameof(LobbyView.PlayBattleButton), typeof(TimerBeforeBattleVM) },
        { "Card0", typeof(DescriptionCardVM) },
    };

    // The lobby as the controller opens it against the local meta server, filled from its answers.
    private static async Task<LobbyVm> OpenLobby(MatchRig rig)
    {
        // A value of 1 keeps the tournament information from opening over the lobby, where it
        // would get in the way of the buttons under test.
        rig.Player.NeedShowTournamentInfo = 1;
        var lobby = rig.Windows.GetWindow<LobbyVm>()!;
        var open = rig.Host.Start(() => rig.Core.OpenLobby(true));
        // A completed task is not enough: the lobby must also be the active window and the
        // abilities must have arrived, because the card buttons depend on them.
        Assert.True(await rig.RunUntil(() => open.IsCompleted && lobby.IsActive && rig.Player.AbilitiesResponse != null, 60));
        await rig.RunFor(0.5);
        return lobby;
    }

    /// <summary>
    /// "Card0" becomes index 0 by its fifth character, so only single digits work. Any other name
    /// is read by reflection as a public field, and a field whose own name began with "Card" would
    /// be taken for a card.
    /// </summary>
    private static Button Find(LobbyView view, string name) =>
        name.StartsWith("Card", StringComparison.Ordinal)
            ? view.abilityCards[name[4] - '0'].MoreInfoButton!
            : (Button)typeof(LobbyView).GetField(name)!.GetValue(view)!;

    [Theory]
    [MemberData(nameof(Buttons))]
    public async Task Every_lobby_button_opens_its_window_and_the_window_can_be_left(string button, Type window)
    {
        await using var rig = await MatchRig.Start();
        var lobby = await OpenLobby(rig);
        var pressed = Find(lobby.view!, button);
        Assert.True(pressed.GameObject.ActiveInHierarchy, button + " is not on screen");
        // Tapped on the frame thread, as the player's tap is: a flow the button starts (a way back
        // that reopens the lobby) resumes on frames, not on the test's thread beside them.
        rig.Tap(pressed);
        // Opening and leaving a window can wait on the local meta server, which answers in real
        // time while the rig's frames run ahead of it: the bounds are wide so a busy machine passes.
        ViewModelBase? opened = null;
        // The condition stores what it finds, so the window that ended the wait is the same one
        // that is left below.
        Assert.True(await rig.RunUntil(() => (opened = Engaged(rig, window)) != null, 60), button + " opened no " + window.Name);

        var shown = opened!;
        Button? way = null;
        Assert.True(await rig.RunUntil(() => (way = WayOut(shown.WindowView!)) != null, 60), window.Name + " has no way out");
        rig.Tap(way!);
        // Leaving counts only when the window has gone and the lobby is active again, so a button
        // that leads on to some other window would fail.
        Assert.True(await rig.RunUntil(() => !shown.IsEngaged && lobby.IsActive, 60), window.Name + " could not be left");
    }

    [Fact]
    public async Task The_tournament_information_opens_over_the_lobby_until_it_is_closed()
    {
        await using var rig = await MatchRig.Start();
        // Zero means the information has not been closed yet, so opening the lobby has to bring it
        // up.
        rig.Player.NeedShowTournamentInfo = 0;
        var open = rig.Host.Start(() => rig.Core.OpenLobby(true));
        var info = rig.Windows.GetWindow<TournamentInfoPopupVM>()!;
        Assert.True(await rig.RunUntil(() => open.IsCompleted && info.IsEngaged, 60));
        // Every refresh shows it again until it is closed once; then never again.
        rig.Windows.GetWindow<LobbyVm>()!.Update();
        Assert.True(info.IsEngaged);
        WayOut(info.WindowView!)!.Press();
        Assert.False(info.IsEngaged);
        Assert.True(rig.Windows.GetWindow<LobbyVm>()!.IsActive);
        // Closing has to store the flag in the settings; the default of 0 makes a missing entry
        // fail here.
        Assert.Equal(1, rig.Host.Context.Settings.GetInt("NeedShowTournamentInfo", 0));
        rig.Windows.GetWindow<LobbyVm>()!.Update();
        Assert.False(info.IsEngaged);
    }

    [Fact]
    public async Task The_upgrade_buttons_spend_on_the_server_and_the_lobby_shows_the_result()
    {
        await using var rig = await MatchRig.Start();
        var lobby = await OpenLobby(rig);
        var view = lobby.view!;
        // The reward's starting text is kept because the test only asks that it change, not what
        // it becomes.
        string offline = view.offlineRewardValue!.Text;
        Assert.Equal("1", view.currentLeadership!.Text);

        // Each upgrade is awaited before the next press, so a change on screen can be put down to
        // one button.
        view.UpgradeLeadershipButton!.Press();
        Assert.True(await rig.RunUntil(() => view.currentLeadership.Text == "2", 60));
        view.UpgradeOfflineRewardButton!.Press();
        Assert.True(await rig.RunUntil(() => view.offlineRewardValue.Text != offline, 60));
        // Taken after the first two upgrades, so the drop awaited below belongs to the knight
        // upgrade alone.
        int gold = rig.Player.GoldValue;
        view.UpgradeKnightLevel!.Press();
        Assert.True(await rig.RunUntil(() => rig.Player.GoldValue < gold, 60));
        // The player's gold can change before the label does; the extra half second lets the lobby
        // redraw before the two are compared.
        await rig.RunFor(0.5);
        Assert.Equal(LobbyNumbers.Gold(rig.Player.GoldValue), view.currentGoldBalance!.Text);
        // Once the upgrades are paid for, the leadership button gives way to its disabled
        // counterpart.
        Assert.False(view.UpgradeLeadershipButton.GameObject.ActiveInHierarchy);
        Assert.True(view.upLeadershipDisableButton!.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Compares the exact type, so a derived view model does not match. A window that is engaged
    /// but whose view is missing or hidden gives null, and the caller keeps polling.
    /// </summary>
    private static ViewModelBase? Engaged(MatchRig rig, Type window)
    {
        foreach (var vm in rig.Windows.Windows)
        {
            if (vm.GetType() == window && vm.IsEngaged && vm.WindowView != null && vm.WindowView.GameObject.ActiveInHierarchy)
                return vm;
        }
        return null;
    }

    // A shown button that closes the window: the minimal template's, or one named back, close, exit or stop.
    private static Button? WayOut(ViewBase view)
    {
        foreach (var button in view.GameObject.GetComponentsInChildren<Button>())
        {
            // Lower-casing the name lets "CloseButton" match "close". The first match among the
            // children wins, so the order in the hierarchy decides when several would do.
            var name = button.GameObject.Name.ToLowerInvariant();
            if (button.GameObject.GetComponent<CloseWindowButton>() != null || name.Contains("back") || name.Contains("close")
                || name.Contains("exit") || name.Contains("stop"))
                return button;
        }
        return null;
    }
}
