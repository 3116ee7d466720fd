/*
 * Exercises the window that runs from a request for a match until the battle starts, the search is
 * stopped or it fails. MatchRig supplies the window, its neighbours and a clock that moves through
 * RunFor and RunUntil. Two tests use Start with server stage times; the others use StartScripted
 * and put JSON replies on Peer, starting from ScriptMatch. A search sends wonna_fight, polls
 * get_players_for_match about once a second, and on Countdown asks get_match_info for the address
 * that ends up in Connects. Replies for the first poll must be in place before the search begins.
 */
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Meta.Records.Matches;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.LocalServer.Tests.Meta;

namespace Tarnhold.Game.Tests.Battle.Client.Windows;

public class TimerBeforeBattleTests
{
    /// <summary>
    /// Holds one list entry without the surrounding array, so tests can append further entries that
    /// begin with a comma. The markup in the name lets the stop button test check that tags are
    /// shown as typed.
    /// </summary>
    private const string Players = "{\"localUid\":\"player-1\",\"player_type\":\"player\",\"playerName\":\"<b>Me</b>\",\"colorIndex\":0,\"is_self\":true,\"rating\":120}";

    /// <summary>
    /// Lists the local player alone, so switching to this reply also drops any bots or rivals that
    /// an earlier one listed. The state is pasted in unescaped and must not contain quotes.
    /// </summary>
    private static string Opponents(string state) =>
        "{\"err_mes\":\"ok\",\"value\":{\"state\":\"" + state + "\",\"players\":[" + Players + "]}}";

    /// <summary>
    /// Needs a rig from StartScripted, because Peer is used without a null check. A later Answer
    /// for the same request takes over from the one set here, which is how tests swap in their own
    /// player lists.
    /// </summary>
    private static void ScriptMatch(MatchRig rig, string state, string serverIp = "127.0.0.1", int port = 40123)
    {
        // Both times are milliseconds. The 10000 alone sets the spacing of the bots, the start of
        // the closing zoom and the length of the map fade tested below.
        rig.Peer!.Answer("wonna_fight", "{\"err_mes\":\"ok\",\"value\":{\"match_uid\":\"m-1\",\"start_date\":\"\",\"countdown\":30000,\"max_ms_to_battle\":10000}}");
        rig.Peer.Answer("get_players_for_match", Opponents(state));
        rig.Peer.Answer("get_match_info", "{\"err_mes\":\"ok\",\"value\":{\"match_uid\":\"m-1\",\"server_ip\":\"" + serverIp + "\",\"port\":" + port + ",\"local_port\":0}}");
        rig.Peer.Answer("leave_match", "{\"err_mes\":\"ok\"}");
    }

    [Fact]
    public async Task A_countdown_of_30000_with_a_maximum_of_10000_shows_40_to_11_and_then_withdraws_the_stop_button()
    {
        // Matching lasts 120 s, far longer than the 30.5 s watched here, so no change of state
        // ends the search while the numbers are read.
        await using var rig = await MatchRig.Start(o => o.MatchingMs = 120_000);
        rig.PressPlay();
        Assert.True(await rig.RunUntil(() => rig.Timer.MatchToken.Length > 0));
        // Handing in the response directly fixes both times whatever the server sent, while the
        // token keeps the window on the match that is really running.
        var response = new WannaFightResponse();
        response.value.match_uid = rig.Timer.MatchToken;
        response.value.countdown = 30000;
        response.value.max_ms_to_battle = 10000;

        rig.Timer.HandleWannaFightResponse(response);
        var view = rig.Timer.view!;
        var shown = new List<string>();
        double start = rig.Host.Clock.Time;
        await rig.RunUntil(() =>
        {
            var text = view.timerCountText!.Text;
            // Adds a text only when it differs from the last one, so the list holds the sequence
            // of numbers and not one entry per check. A skipped number would make the comparison
            // fail.
            if (shown.Count == 0 || shown[^1] != text)
                shown.Add(text);
            // The display starts at 30 + 10 = 40 and loses one each second, so the thirtieth
            // second shows 11. Watching until 30.5 s proves that it then stands still, as a 10
            // would be added to the list.
            return rig.Host.Clock.Time - start > 30.5;
        }, 40);

        var expected = new List<string>();
        for (int n = 40; n >= 11; n--)
            expected.Add(n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expected, shown);
        Assert.False(view.StopButtonShown);
        // The end of the local countdown does not start the battle. The window goes on polling,
        // since the hand-off waits for the Countdown state from the server.
        Assert.True(rig.Timer.IsPolling);
        Assert.True(rig.Timer.IsActive);
    }

    /// <summary>
    /// NoSuchState shows that a name the client does not know ends the search like Cancelled does,
    /// instead of polling on or throwing.
    /// </summary>
    [Theory]
    [InlineData("Matching", "searching")]
    [InlineData("Full", "searching")]
    [InlineData("Fight", "searching")]
    [InlineData("Done", "searching")]
    [InlineData("TermOk", "searching")]
    [InlineData("None", "lobby")]
    [InlineData("NotStarted", "lobby")]
    [InlineData("Cancelled", "lobby")]
    [InlineData("NoSuchState", "lobby")]
    [InlineData("Countdown", "battle")]
    public async Task Each_match_state_keeps_searching_returns_to_the_lobby_or_starts_the_battle(string state, string outcome)
    {
        await using var rig = await MatchRig.StartScripted();
        ScriptMatch(rig, state);

        rig.PressPlay();
        await rig.RunFor(3.5);

        // The three checks compare in both directions, so each row also proves that the other two
        // outcomes did not happen.
        Assert.Equal(outcome == "searching", rig.Timer.IsActive && rig.Timer.IsPolling);
        Assert.Equal(outcome == "lobby", rig.Windows.ActiveWindow is LobbyVm && rig.Windows.GetWindow<LobbyVm>()!.IsActive && !rig.Timer.IsActive);
        Assert.Equal(outcome == "battle" ? 1 : 0, rig.Connects.Count);
        if (outcome == "searching")
            Assert.InRange(rig.Peer!.CountFor("get_players_for_match"), 3, 5);
    }

    [Fact]
    public async Task The_hand_off_starts_the_battle_at_the_match_servers_address_after_get_match_info()
    {
        var battles = new RecordingBattles { Port = 40555 };
        // Short stage times bring the match to its hand-off quickly. The address then has to come
        // from the battle opened through battles, hence port 40555 in the check below.
        await using var rig = await MatchRig.Start(o =>
        {
            o.MatchingMs = 1000;
            o.FullMs = 500;
            o.CountdownMs = 3000;
        }, battles);

        rig.PressPlay();
        Assert.True(await rig.RunUntil(() => rig.Connects.Count > 0, 60));

        var (server, localPort) = Assert.Single(rig.Connects);
        Assert.Equal("127.0.0.1:40555", server.ToString());
        Assert.Equal(0, localPort);
        Assert.Equal(rig.Timer.MatchToken, rig.Driver.MatchToken);
        Assert.Single(battles.Opened);
        // The match token is a bearer value: the log carries its tag only.
        string token = rig.Driver.MatchToken;
        Assert.DoesNotContain(rig.Host.Log.Lines, l => l.Message.Contains(token, StringComparison.Ordinal));
        Assert.True(rig.Host.Log.Contains("Match-token: " + OneWayId.Of(token)));
        // Gives the polling loop time to wind up after the connect before IsPolling is read.
        await rig.RunFor(2.5);
        Assert.False(rig.Timer.IsPolling);
        var names = rig.Analytics.Sink.ServiceNames();
        Assert.Contains("play_player", names);
        Assert.Contains("end_selection_opponents", names);
    }

    /// <summary>
    /// The rows break the address in different ways: text that is no IP address, port 0, and 70000,
    /// which lies above the highest port, 65535. The reply itself is ok, so only a check of its
    /// values can prevent the connect.
    /// </summary>
    [Theory]
    [InlineData("not-an-address", 40123)]
    [InlineData("127.0.0.1", 0)]
    [InlineData("127.0.0.1", 70000)]
    public async Task An_unusable_battle_server_address_returns_to_the_lobby_with_a_message(string serverIp, int port)
    {
        await using var rig = await MatchRig.StartScripted();
        ScriptMatch(rig, "Countdown", serverIp, port);

        rig.PressPlay();
        await rig.RunFor(2);

        Assert.Empty(rig.Connects);
        Assert.False(rig.Timer.IsActive);
        Assert.True(rig.Windows.GetWindow<LobbyVm>()!.IsActive);
    }

    [Fact]
    public async Task Failed_polls_end_the_search_after_three_tries_and_return_to_the_lobby()
    {
        await using var rig = await MatchRig.StartScripted();
        ScriptMatch(rig, "Matching");
        // Only the polls fail here; wonna_fight still succeeds, so the search does begin and the
        // count below is that of the failed polls.
        rig.Peer!.Answer("get_players_for_match", "{\"err_mes\":\"match_not_found\",\"value\":\"\"}");

        rig.PressPlay();
        // Six seconds leave room for about six polls, so the exact count shows that the loop gave
        // up and not that time ran out.
        await rig.RunFor(6);

        Assert.Equal(TimerBeforeBattleVM.MaxFailedPolls, rig.Peer.CountFor("get_players_for_match"));
        Assert.False(rig.Timer.IsActive);
        Assert.True(rig.Windows.GetWindow<LobbyVm>()!.IsActive);
    }

    [Fact]
    public async Task An_avatar_download_that_never_ends_holds_up_neither_the_polls_nor_the_card()
    {
        await using var rig = await MatchRig.StartScripted();
        ScriptMatch(rig, "Matching");
        // This task is never completed, so a poll loop that awaited the download would stop after
        // its first reply.
        var never = new TaskCompletionSource<Tarnhold.Engine.Rendering.TextureHandle?>();
        int downloads = 0;
        rig.Core.remoteTextures = (_, _) =>
        {
            downloads++;
            return never.Task;
        };
        rig.Peer!.Answer("get_players_for_match", "{\"err_mes\":\"ok\",\"value\":{\"state\":\"Matching\",\"players\":[{\"localUid\":\"p1\",\"playerName\":\"Ann\",\"avatarUrl\":\"https://example.invalid/a.png\"}]}}");

        rig.PressPlay();
        await rig.RunFor(4.2);

        Assert.InRange(rig.Peer.CountFor("get_players_for_match"), 4, 5);
        // Four or five replies list the same avatar but one download starts, so a pending download
        // is not requested again.
        Assert.Equal(1, downloads);
        Assert.Contains(rig.Timer.view!.Cards, c => c.uid == "p1" && c.userName!.Text == "Ann");
    }

    [Fact]
    public async Task Listed_bots_fix_the_cards_and_join_one_after_another_over_half_the_maximum_time()
    {
        await using var rig = await MatchRig.StartScripted();
        ScriptMatch(rig, "Matching");
        string Bot(int i) => ",{\"localUid\":\"bot-" + i + "\",\"player_type\":\"bot\",\"playerName\":\"Bot " + i + "\",\"colorIndex\":" + i + "}";
        // Only the first reply lists the bots. The later ones name the local player alone, so the
        // counts below can rise only if the window remembers the bots from that first list.
        rig.Peer!.AnswerOnce("get_players_for_match", "{\"err_mes\":\"ok\",\"value\":{\"state\":\"Matching\",\"players\":[" + Players + Bot(1) + Bot(2) + Bot(3) + "]}}");
        rig.Peer.Answer("get_players_for_match", Opponents("Matching"));
        rig.PressPlay();
        var view = rig.Timer.view!;
        int Bound()
        {
            int n = 0;
            foreach (var c in view.Cards)
                if (c.uid != null)
                    n++;
            return n;
        }
        Assert.True(await rig.RunUntil(() => Bound() > 0, 60));
        double start = rig.Host.Clock.Time;

        var counts = new List<(double At, int Bound)>();
        await rig.RunUntil(() =>
        {
            counts.Add((rig.Host.Clock.Time - start, Bound()));
            return rig.Host.Clock.Time - start > 6;
        }, 10);

        // Half of the 10 s maximum shared by three bots is 5 / 3 = 1.67 s. The first bot appears
        // with the local player, the second at 1.67 s and the third at 3.33 s, giving 2, 3 and 4
        // cards; the samples lie just before and after each step.
        Assert.Equal(2, counts[0].Bound);
        Assert.Equal(2, counts.FindLast(c => c.At < 1.6).Bound);
        Assert.Equal(3, counts.Find(c => c.At > 1.75).Bound);
        Assert.Equal(3, counts.FindLast(c => c.At < 3.25).Bound);
        Assert.Equal(4, counts.Find(c => c.At > 3.45).Bound);
        Assert.Equal(4, counts[^1].Bound);
    }

    [Fact]
    public async Task A_tournament_match_counts_up_gives_bots_no_card_and_a_cancel_returns_to_the_tournament_window()
    {
        await using var rig = await MatchRig.StartScripted();
        ScriptMatch(rig, "Matching");
        rig.Peer!.Answer("get_players_for_match", "{\"err_mes\":\"ok\",\"value\":{\"state\":\"Matching\",\"players\":[" + Players + ",{\"localUid\":\"bot-1\",\"player_type\":\"bot\"}]}}");
        rig.Windows.SetPopupWindow<TimerBeforeBattleVM>();
        rig.Timer.InitWindowForTournamentBattle();
        var view = rig.Timer.view!;
        var shown = new List<string>();
        double start = rig.Host.Clock.Time;
        await rig.RunUntil(() =>
        {
            var text = view.timerCountText!.Text;
            // Leaves out the empty text seen before the first number. What remains must count up,
            // one per second, where an ordinary search counts down.
            if (text.Length > 0 && (shown.Count == 0 || shown[^1] != text))
                shown.Add(text);
            return rig.Host.Clock.Time - start > 3.5;
        }, 10);

        Assert.Equal(new[] { "0", "1", "2", "3" }, shown);
        Assert.True(view.laurelObject!.ActiveSelf);
        // The bot is listed in the replies too, so a single bound card means that it was passed
        // over and only the local player got one.
        Assert.Single(view.Cards, c => c.uid != null);
        Assert.Equal("{\"suid\":\"s-1\",\"is_tournament\":true}", System.Text.Encoding.UTF8.GetString(rig.Peer.Requests.First(r => r.Path == "wonna_fight").Body));

        rig.Peer.Answer("get_players_for_match", Opponents("Cancelled"));
        // Long enough for at least one more poll, which reads Cancelled and ends the search.
        await rig.RunFor(1.5);
        Assert.False(rig.Timer.IsActive);
        Assert.True(rig.Windows.GetWindow<Tarnhold.Game.Windows.Progression.Tournaments.TournamentVM>()!.IsActive);
        Assert.Contains(rig.Analytics.Sink.ServiceNames(), n => n.EndsWith("_stop_matchmaking", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_player_who_leaves_before_any_bot_frees_the_card_and_gets_one_again_when_listed_again()
    {
        await using var rig = await MatchRig.StartScripted();
        ScriptMatch(rig, "Matching");
        const string Other = ",{\"localUid\":\"p-2\",\"player_type\":\"player\",\"playerName\":\"Bo\",\"colorIndex\":12}";
        string List(string extra) => "{\"err_mes\":\"ok\",\"value\":{\"state\":\"Matching\",\"players\":[" + Players + extra + "]}}";
        // Successive polls see p-2 listed, missing and listed again: the AnswerOnce replies are
        // used up in order, and the plain Answer serves from then on.
        rig.Peer!.AnswerOnce("get_players_for_match", List(Other));
        rig.Peer.AnswerOnce("get_players_for_match", List(""));
        rig.Peer.Answer("get_players_for_match", List(Other));
        rig.PressPlay();
        var view = rig.Timer.view!;
        Tarnhold.Game.Battle.Client.Windows.OpponentBeforBattleView? Card(string uid) => view.Cards.FirstOrDefault(c => c.uid == uid);

        Assert.True(await rig.RunUntil(() => Card("p-2") != null, 60));
        // Keeps the view itself, because Card can no longer find it by uid once it is freed and
        // its name must still be checked. After the return the card is looked up afresh, as it may
        // be a different one.
        var first = Card("p-2")!;
        Assert.Equal(new Tarnhold.Engine.Rendering.Color(1, 235 / 255f, 196 / 255f, 1), first.border!.Color);
        Assert.True(await rig.RunUntil(() => Card("p-2") == null, 60));
        Assert.Equal("...", first.userName!.Text);
        Assert.True(await rig.RunUntil(() => Card("p-2") != null, 60));
        Assert.Equal("Bo", Card("p-2")!.userName!.Text);
    }

    [Fact]
    public async Task A_second_search_while_one_runs_starts_no_second_polling_loop()
    {
        await using var rig = await MatchRig.StartScripted();
        ScriptMatch(rig, "Matching");
        rig.PressPlay();
        Assert.True(await rig.RunUntil(() => rig.Timer.IsPolling));

        // Tries both ways into a search while one is polling: the first must not send another
        // wonna_fight, the second must not start another loop. Two loops would roughly double the
        // 5 or 6 polls expected in 5.2 s.
        rig.Timer.InitWindowForBattle();
        rig.Timer.HandleWannaFightResponse(new WannaFightResponse { value = { match_uid = "m-1", countdown = 30000, max_ms_to_battle = 10000 } });
        await rig.RunFor(5.2);

        Assert.Equal(1, rig.Peer!.CountFor("wonna_fight"));
        Assert.InRange(rig.Peer.CountFor("get_players_for_match"), 5, 6);
    }

    [Fact]
    public async Task The_stop_button_leaves_the_match_and_returns_to_the_lobby_and_a_reopening_starts_clean()
    {
        await using var rig = await MatchRig.StartScripted();
        ScriptMatch(rig, "Matching");
        rig.PressPlay();
        // Watches the cards at index 0 and 9 only, so the view needs at least ten cards and the
        // local player must land on one of these two.
        Assert.True(await rig.RunUntil(() => rig.Timer.view!.Cards[0].uid != null || rig.Timer.view.Cards[9].uid != null));
        var card = FirstBound(rig.Timer.view!);
        Assert.Equal("<b>Me</b>", card.userName!.Text);
        Assert.False(card.userName.RichText);

        rig.Timer.view!.stopButton!.Press();
        Assert.True(await rig.RunUntil(() => !rig.Timer.IsActive));

        Assert.Equal(1, rig.Peer!.CountFor("leave_match"));
        Assert.True(await rig.RunUntil(() => rig.Windows.GetWindow<LobbyVm>()!.IsActive, 60));
        Assert.Equal(string.Empty, rig.Timer.MatchToken);
        rig.PressPlay();
        Assert.True(rig.Timer.view.StopButtonShown);
        // No time passes between PressPlay and these checks, so the cards must be cleared by the
        // opening itself and not by the next reply.
        Assert.All(rig.Timer.view.Cards, c => Assert.Null(c.uid));
    }

    // Bots fix the cards; in the last 1.5 s of the maximum time the window
    // opens its orbits, sends the cards out and fades to the map. A new search starts from the
    // cards in place and the window whole again.
    [Fact]
    public async Task The_closing_zoom_runs_in_the_last_seconds_and_a_new_search_starts_whole_again()
    {
        await using var rig = await MatchRig.StartScripted();
        ScriptMatch(rig, "Matching");
        string Bot(int i) => ",{\"localUid\":\"bot-" + i + "\",\"player_type\":\"bot\",\"playerName\":\"Bot " + i + "\",\"colorIndex\":" + i + "}";
        rig.Peer!.Answer("get_players_for_match", "{\"err_mes\":\"ok\",\"value\":{\"state\":\"Matching\",\"players\":[" + Players + Bot(1) + Bot(2) + "]}}");
        rig.PressPlay();
        var view = rig.Timer.view!;
        Assert.True(await rig.RunUntil(() => view.Cards.Any(c => c.uid == "bot-1"), 60));
        double start = rig.Host.Clock.Time;
        var card = view.cardTransforms[0];
        var home = card.AnchoredPosition;
        float inner0 = view.orbitInner!.LocalRotation;

        // With a maximum of 10 s the zoom begins at 10 - 1.5 = 8.5 s. The sample at 7.5 s must
        // still show a whole window with turning orbits, and the one at 9.8 s falls near the end
        // of the zoom.
        await rig.RunUntil(() => rig.Host.Clock.Time - start > 7.5, 10);
        Assert.False(view.IsClosing);
        Assert.Equal(1f, view.mainCanvasGroup!.Alpha);
        Assert.NotEqual(inner0, view.orbitInner.LocalRotation);
        Assert.True(view.stormSystem!.IsPlaying);
        await rig.RunUntil(() => rig.Host.Clock.Time - start > 9.8, 10);
        Assert.True(view.IsClosing);
        Assert.InRange(view.mainCanvasGroup.Alpha, 0f, 0.6f);
        Assert.NotEqual(home, card.AnchoredPosition);
        Assert.True(view.allOrbits!.LocalScale.X > 1.5f);

        view.stopButton!.Press();
        Assert.True(await rig.RunUntil(() => !rig.Timer.IsActive));
        // Takes the bots out of the replies before the new search. The checks after PressPlay run
        // without advancing the clock, so the reset has to happen on opening.
        rig.Peer.Answer("get_players_for_match", Opponents("Matching"));
        rig.PressPlay();
        Assert.False(view.IsClosing);
        Assert.Equal(1f, view.mainCanvasGroup.Alpha);
        Assert.Equal(home, card.AnchoredPosition);
        Assert.Equal(1f, view.allOrbits.LocalScale.X);
        Assert.All(view.Cards, c => Assert.Null(c.uid));
    }

    [Fact]
    public async Task The_map_is_hidden_while_searching_and_fades_in_over_the_maximum_time_after_the_hand_off()
    {
        await using var rig = await MatchRig.StartScripted();
        ScriptMatch(rig, "Matching");
        var map = rig.Host.Context.Scenes.Active.CreateObject("Map");
        // The factory throws, so the test also fails if anything asks for the picture's content;
        // only its tint matters here.
        var picture = map.AddComponent(new Tarnhold.Game.Battle.Client.Art.MapPicture(() => throw new InvalidOperationException("not drawn here")));
        rig.Driver.Map = map;
        rig.PressPlay();
        Assert.True(await rig.RunUntil(() => rig.Timer.IsPolling, 60));
        Assert.Equal(0f, picture.Tint.A);

        rig.Peer!.Answer("get_players_for_match", Opponents("Countdown"));
        Assert.True(await rig.RunUntil(() => rig.Connects.Count == 1, 60));
        double handOff = rig.Host.Clock.Time;
        await rig.RunUntil(() => rig.Host.Clock.Time - handOff > 5, 6);
        // Five of the ten seconds is half way, so alpha should be near 0.5, with 0.15 allowed on
        // either side. By 10.2 s the fade must have reached exactly 1.
        Assert.InRange(picture.Tint.A, 0.35f, 0.65f);
        await rig.RunUntil(() => rig.Host.Clock.Time - handOff > 10.2, 6);
        Assert.Equal(1f, picture.Tint.A);
    }

    /// <summary>
    /// Throws when no card is bound, so a test stops with a clear reason instead of failing later
    /// on a null.
    /// </summary>
    private static Tarnhold.Game.Battle.Client.Windows.OpponentBeforBattleView FirstBound(TimerBeforeBattleView view)
    {
        foreach (var c in view.Cards)
        {
            if (c.uid != null)
                return c;
        }
        throw new InvalidOperationException("no bound card");
    }
}
