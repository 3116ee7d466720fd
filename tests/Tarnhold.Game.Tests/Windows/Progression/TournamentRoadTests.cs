/*
 * Plays the tournament through the game's own windows, mostly against a local server, and checks
 * the client's views together with the server's account. OpenTournament brings each of these tests
 * to a loaded tournament window; from there they tap buttons on the frame thread and run frames
 * until the awaited state shows. Answers arrive over several frames, so a check that depends on
 * one follows a RunUntil whose result is asserted. The countdown test uses a scripted peer
 * instead, to count the requests sent.
 */
using Tarnhold.Game.Tests.Battle.Client.Windows;
using Tarnhold.Game.Windows.Progression.Tournaments;
using Tarnhold.LocalServer.Tests.Meta;

namespace Tarnhold.Game.Tests.Windows.Progression;

public class TournamentRoadTests
{
    /// <summary>
    /// Being active isn't enough: the tap that follows needs the loaded data, so this also waits
    /// until no request is queued and the view has a completion time.
    /// </summary>
    private static async Task<TournamentVM> OpenTournament(MatchRig rig)
    {
        // As a button would: on the frame thread, where the window's awaits resume.
        _ = rig.Host.Start(() => rig.Core.OpenTournamentWindowAsync());
        var tournament = rig.Windows.GetWindow<TournamentVM>()!;
        Assert.True(await rig.RunUntil(() => tournament.IsActive && rig.Client.QueuedCount == 0 && tournament.view!.CompletionTime > 0, 60));
        return tournament;
    }

    [Fact]
    public async Task A_tournament_is_played_through_from_its_window_to_its_reward()
    {
        var battles = new RecordingBattles();
        // The round lasts 120 seconds: long enough for the battle and the standings, and short
        // enough to run out during the last long wait.
        await using var rig = await MatchRig.StartQuick(battles, o => o.TournamentSeconds = 120);
        // This is the server's own account object, so the later checks see tickets spent and paid
        // without asking again.
        var account = rig.Server!.State.FindAccount(rig.Client.UUID!)!;
        int ticketsAtStart = account.Tickets;

        // A battle from the tournament window: play, matchmaking, the battle, its end and its table.
        var tournament = await OpenTournament(rig);
        Assert.Equal("0", tournament.view!.currentRatingText!.Text);
        rig.Tap(tournament.view.playFreeButton!);
        Assert.True(await rig.RunUntil(() => rig.Connects.Count > 0, 60));
        var match = battles.Opened[0];
        Assert.True(match.IsTournament);
        // The player finishes first here, which gives the place 1 and rating 30 checked below.
        RecordingBattles.FinishInSeatOrder(match);
        // Started and not awaited, because the summary only gets on while the rig runs frames.
        var summary = rig.Host.Start(() => rig.Core.SummarizeBattleAsync(rig.Driver.MatchToken, true));
        Assert.True(await rig.RunUntil(() => summary.IsCompleted, 60));
        var end = rig.Windows.GetWindow<TournamentBattleEndVM>()!;
        Assert.True(end.IsActive);
        Assert.Equal(("1", "30", "1"), (end.view!.playerPosition!.Text, end.view.rating!.Text, end.view.battleCount!.Text));
        rig.Tap(end.view.continueButton!);
        var table = rig.Windows.GetWindow<TournamentBattleResultVM>()!;
        // The table becomes active before its rows are filled, so the wait covers the first row
        // too.
        Assert.True(await rig.RunUntil(() => table.IsActive && table.view!.battleResultRowViews[0].GameObject.ActiveSelf, 60));
        Assert.Equal("1", table.view!.battleResultRowViews[0].counter!.Text);

        // Back at the tournament the standings have moved.
        rig.Tap(table.view.lobbyButton!);
        Assert.True(await rig.RunUntil(() => tournament.IsActive && tournament.view!.currentRatingText!.Text == "30", 60));
        rig.Tap(tournament.view!.top100Button!);
        var standings = rig.Windows.GetWindow<TournamentTableVM>()!;
        Assert.True(await rig.RunUntil(() => standings.IsActive && standings.view!.playerPosition!.Text.Length > 0, 60));
        Assert.True(standings.view!.players[0].itsSelfBorder!.ActiveSelf);
        Assert.Equal(("1", "30"), (standings.view!.playerPosition!.Text, standings.view.playerRating!.Text));
        rig.Tap(standings.view.backButton!);
        Assert.True(await rig.RunUntil(() => tournament.IsActive && rig.Client.QueuedCount == 0, 60));

        // The round ends: the window hands over to the tournament's end, whose reward the server pays.
        Assert.True(await rig.RunUntil(() => rig.Windows.GetWindow<TournamentEndVM>()!.IsActive, 150));
        var final = rig.Windows.GetWindow<TournamentEndVM>()!;
        Assert.True(final.view!.winObjects!.ActiveSelf);
        Assert.Equal("x5", final.view.ticketsCount!.Text);
        // One ticket went on the battle and five came as the reward, so the account ends four
        // above its start.
        Assert.Equal(ticketsAtStart - 1 + 5, account.Tickets);
        // The server has cleared the round's battle count as well, so the next round starts from
        // zero.
        Assert.Equal(0, account.TournamentBattles);
        rig.Tap(final.view.takeRewardButton!);
        Assert.True(await rig.RunUntil(() => rig.Windows.GetWindow<Tarnhold.Game.Windows.Lobby.Home.LobbyVm>()!.IsActive, 60));
        Assert.Contains("tourn_Knight_screen_win", rig.Analytics.Sink.ServiceNames());
    }

    [Fact]
    public async Task A_ticket_bought_for_gold_reloads_the_tournament_with_the_new_count_and_a_refusal_changes_nothing()
    {
        // The ticket costs 100: the first purchase leaves 150 - 100 = 50, which is too little for
        // a second.
        await using var rig = await MatchRig.Start(o => o.StartGold = 150);
        var tournament = await OpenTournament(rig);
        Assert.Equal("1", tournament.view!.ticketLeftText!.Text);
        rig.Tap(tournament.view.ticketBuyButton!);
        var shop = rig.Windows.GetWindow<TournamentBuyTicketsVM>()!;
        Assert.True(shop.IsActive);
        Assert.True(shop.view!.buyForGoldButton!.GameObject.ActiveSelf);

        rig.Tap(shop.view.buyForGoldButton!);
        Assert.True(await rig.RunUntil(() => tournament.IsActive && tournament.view.ticketLeftText.Text == "2", 60));
        Assert.Equal(50, rig.Player.GoldValue);

        rig.Tap(tournament.view.ticketBuyButton!);
        Assert.True(shop.view.disableBuyForGoldButton!.GameObject.ActiveSelf);
        // Called directly, since the view now shows the disabled button. The refusal must leave
        // the shop open and the server's count at 2.
        var refused = rig.Host.Start(() => rig.Core.TryBuyTicketsForGoldAsync(1));
        Assert.True(await rig.RunUntilSettled(() => refused.IsCompleted));
        Assert.True(shop.IsActive);
        Assert.Equal(2, rig.Server!.State.FindAccount(rig.Client.UUID!)!.Tickets);
    }

    [Fact]
    public async Task A_battle_without_a_ticket_comes_back_to_the_tournament_and_says_why()
    {
        await using var rig = await MatchRig.Start();
        var account = rig.Server!.State.FindAccount(rig.Client.UUID!)!;
        // The server is running while the test changes its account, so the write is made under the
        // state's lock.
        lock (rig.Server.State.Sync)
            account.Tickets = 0;
        // The hint is compared as finished English text, so the game's real tables have to be
        // loaded first.
        Tarnhold.Engine.Localization.StringTables.For(rig.Host.Context).LoadFolder(Path.Combine(AppContext.BaseDirectory, "Assets", "Localization"));
        var hints = new List<string>();
        // Subscribed before the tap, so the hint can't be missed.
        Tarnhold.Game.UI.ViewEvents.Of(rig.Host.Context).OnShowHelpsText += hints.Add;
        var tournament = await OpenTournament(rig);

        rig.Tap(tournament.view!.playFreeButton!);
        var search = rig.Windows.GetWindow<Tarnhold.Game.Battle.Client.Windows.TimerBeforeBattleVM>()!;
        Assert.True(await rig.RunUntil(() => hints.Count > 0, 60));
        Assert.Equal("No tickets left: buy a ticket to play the next tournament battle", hints[^1]);
        Assert.True(await rig.RunUntil(() => tournament.IsActive && !search.IsEngaged, 60));
        // The search was turned down before a battle connection was opened.
        Assert.Empty(rig.Connects);
    }

    /// <summary>
    /// A missing ticket has its own text; the other reason and a missing one both get the general
    /// refusal.
    /// </summary>
    [Theory]
    [InlineData("not_enough_tickets", "MatchNoTickets")]
    [InlineData("tournament_result_waiting", "MatchRefused")]
    [InlineData(null, "MatchRefused")]
    public void A_refused_search_names_its_reason(string? error, string key)
    {
        Assert.Equal(key, Tarnhold.Game.Battle.Client.Windows.TimerBeforeBattleVM.RefusalKey(error));
    }

    [Fact]
    public async Task The_tournament_reloads_itself_when_its_countdown_runs_out()
    {
        await using var rig = await MatchRig.StartScripted();
        // The scripted answer reports a countdown already at zero, so the window has to ask again
        // by itself.
        rig.Peer!.Answer("get_tournament_info", "{\"err_mes\":\"ok\",\"value\":{\"tournamentType\":\"Knight\",\"status\":\"Process\",\"isTournamentActive\":true,\"tournamentTimerSeconds\":0}}");
        await OpenTournament(rig);
        // Taken once the window has loaded, so the requests made while opening it don't count as a
        // reload.
        int asked = rig.Peer.CountFor("get_tournament_info");

        await rig.RunFor(2.5);
        // The reload doesn't follow at once: after 2.5 there is still no new request, which keeps
        // a round stuck at zero from flooding the server.
        Assert.Equal(asked, rig.Peer.CountFor("get_tournament_info"));

        Assert.True(await rig.RunUntil(() => rig.Peer.CountFor("get_tournament_info") > asked, 60));
        // A reload fetches the player as well as the tournament, hence at least two requests for
        // it.
        Assert.True(rig.Peer.CountFor("get_player") >= 2);
    }
}
