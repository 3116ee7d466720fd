/*
 * Runs the lobby and chest flows of a started main scene against a scripted peer, and checks which
 * requests go out and which window ends up active. Started scripts the common answers and waits
 * for start-up to finish; a test then scripts a path again to change what the flow will be told.
 * PathsOf runs one flow and returns just the requests made since it began, so start-up traffic
 * stays out of the comparisons.
 */
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Tests.App.StartUp;
using Tarnhold.Game.Windows.Lobby;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Progression.Chests;
using Tarnhold.Game.Windows.Progression.Rewards;
using Tarnhold.Game.Windows.Progression.Tournaments;

namespace Tarnhold.Game.Tests.App;

[Collection(StaticConfigCollection.Name)]
public sealed class MetaFlowTests
{
    private const string Abilities = "{\"err_mes\":\"ok\",\"value\":{\"abilities\":[{\"name\":\"LongBow\",\"HandIndex\":0}]}}";

    private static async Task<StartUpRig> Started(AnalyticsFixture analytics)
    {
        var rig = await StartUpRig.Create(analytics);
        // These answers are scripted before the main scene starts, so they are ready for whatever
        // start-up asks.
        rig.Peer.Answer("get_knight_props", "{\"err_mes\":\"ok\",\"value\":{\"Level\":3,\"FreeSkillPoints\":1,\"SpeedOnGround\":\"1:1:1:1:1\"}}");
        rig.Peer.Answer("get_all_player_abilities", Abilities);
        rig.Peer.Answer("open_chest", "{\"err_mes\":\"ok\",\"value\":{\"playerGoldValue\":260,\"rewards\":[{\"type\":\"Money\",\"quantity\":40}]}}");
        rig.Peer.Answer("get_tournament_end", "{\"err_mes\":\"ok\",\"value\":{\"tournamentType\":\"Royal\",\"position\":4,\"rewards\":[]}}");
        await rig.StartMainScene();
        // The config request marks the end of start-up here; tests that count requests rely on
        // starting after it.
        Assert.True(await rig.RunUntil(() => rig.Peer.CountFor("get_config") == 1, 60));
        return rig;
    }

    /// <summary>
    /// Notes the request count, starts the flow on the host and runs frames until its task has
    /// completed and done holds. Both are needed, because the expected window or request may come
    /// after the task itself ends.
    /// </summary>
    private static async Task<List<string>> PathsOf(StartUpRig rig, Func<Task> flow, Func<bool> done)
    {
        int before = rig.Peer.Requests.Count;
        var task = rig.Host.Start(flow);
        Assert.True(await rig.RunUntil(() => task.IsCompleted && done(), 60), "the flow did not finish");
        // A little extra running time lets a stray late request land in the list and fail the
        // comparison.
        await rig.RunFor(0.2);
        return rig.Paths().Skip(before).ToList();
    }

    [Fact]
    public async Task Opening_the_lobby_without_a_renewal_asks_only_for_the_maintenance_check()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await Started(analytics);

        var paths = await PathsOf(rig, () => rig.Core!.OpenLobby(false), () => rig.Windows.ActiveWindow is LobbyVm);

        Assert.Equal(new[] { "disc/check_tech_works" }, paths);
    }

    /// <summary>
    /// The last argument before the window is the request expected after the renewal's fixed five,
    /// or null for none. With both flags true the chest wins and get_tournament_end is not asked.
    /// </summary>
    [Theory]
    [InlineData(false, false, null, typeof(LobbyVm))]
    [InlineData(true, false, "open_chest", typeof(RewardVM))]
    [InlineData(true, true, "open_chest", typeof(RewardVM))]
    [InlineData(false, true, "get_tournament_end", typeof(TournamentEndVM))]
    public async Task The_renewal_asks_in_order_and_then_opens_a_chest_or_else_a_tournament_end(bool chest, bool tournamentEnd, string? last, Type window)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await Started(analytics);
        // Scripted after start-up, so the two flags take effect with the renewal's own get_player.
        rig.Peer.Answer("get_player", "{\"err_mes\":\"ok\",\"value\":{\"name\":\"Knight\",\"gold\":220,\"has_chest\":" + (chest ? "true" : "false")
            + ",\"tournament_info\":{\"is_tournament_result_accessed\":" + (tournamentEnd ? "true" : "false") + "}}}");

        // Compares the exact type, so a window derived from the expected one would not count.
        var paths = await PathsOf(rig, () => rig.Core!.OpenLobby(true), () => rig.Windows.ActiveWindow?.GetType() == window);

        var expected = new List<string> { "disc/check_tech_works", "update_visit", "get_player", "get_knight_props", "get_all_player_abilities" };
        if (last != null)
            expected.Add(last);
        Assert.Equal(expected, paths);
        // Level 3 and LongBow come from the answers scripted in Started and show that these
        // reached the player data.
        Assert.Equal(3, rig.Core!.metaPlayer!.knight.Level);
        Assert.Equal("LongBow", rig.Core.metaPlayer.AbilitiesResponse!.value.abilities[0].name);
    }

    [Fact]
    public async Task A_chest_the_server_will_not_open_leads_back_with_a_message_instead_of_a_dead_window()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await Started(analytics);
        rig.Peer.Answer("open_chest", "{\"err_mes\":\"no_chest\"}");
        // Puts the chest window up first, so that the refused opening has a window to leave.
        rig.Windows.SetWindow<ChestVM>();

        rig.Core!.OpenChest(EWindow.Lobby);
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow is LobbyVm, 60), "the chest window was left open");
        await rig.RunFor(0.5);

        var box = rig.Windows.GetWindow<MessageBoxVM>()!;
        // The box is engaged while the lobby is the active window, so the message does not replace
        // the lobby.
        Assert.True(box.IsEngaged);
        Assert.Equal("The chest could not be opened. Try again later.", box.WindowView!.GameObject.Find(MessageBoxView.MessagePart)!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public async Task A_tournament_end_that_cannot_be_had_opens_the_lobby_without_renewing_again()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await Started(analytics);
        // With no has_chest in this answer the flow takes the tournament branch, which the next
        // answer then refuses.
        rig.Peer.Answer("get_player", "{\"err_mes\":\"ok\",\"value\":{\"tournament_info\":{\"is_tournament_result_accessed\":true}}}");
        rig.Peer.Answer("get_tournament_end", "{\"err_mes\":\"not_found\"}");

        // The refusal leads to a second lobby opening, whose maintenance check is the last request
        // expected; waiting for two checks covers that detour.
        var paths = await PathsOf(rig, () => rig.Core!.OpenLobby(true), () => rig.Peer.CountFor("disc/check_tech_works") >= 2);
        await rig.RunFor(1);

        Assert.Equal(new[] { "disc/check_tech_works", "update_visit", "get_player", "get_knight_props", "get_all_player_abilities", "get_tournament_end", "disc/check_tech_works" }, paths);
        // The paths were captured before the extra running time, so this count is what would
        // reveal a late second renewal.
        Assert.Equal(1, rig.Peer.CountFor("update_visit"));
        Assert.IsType<LobbyVm>(rig.Windows.ActiveWindow);
        Assert.True(rig.Host.Log.Contains("get_tournament_end return request is ERROR:not_found"));
    }
}
