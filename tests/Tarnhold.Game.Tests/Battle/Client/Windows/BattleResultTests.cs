/*
 * Checks what follows a finished match: polling for the result, the waiting window, the winner's
 * chest, the result table, and the return to the lobby when no result comes. The full-flow tests
 * use a MatchRig and start SummarizeBattleAsync on the host, then poll the task while frames run,
 * because awaiting it would stop the frames. The others use a WindowsFixture and work on the
 * result view or the chest component directly, some with rows built by Player.
 */
using System.Globalization;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Meta.Records.Daily;
using Tarnhold.Game.Meta.Records.Matches;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Tests.UI;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Progression.Chests;
using Tarnhold.LocalServer.Tests.Meta;

namespace Tarnhold.Game.Tests.Battle.Client.Windows;

public class BattleResultTests
{
    // Plays a match to its end: the battle server reports the player first and the rest in order.
    private static async Task Fight(MatchRig rig, RecordingBattles battles)
    {
        rig.PressPlay();
        // A match exists to be finished only once the client has connected. A start that times out
        // is reported here, not as an index error on the next step.
        if (!await rig.RunUntil(() => rig.Connects.Count > 0, 60))
            throw new InvalidOperationException("The match did not start.");
        RecordingBattles.FinishInSeatOrder(battles.Opened[0]);
    }

    [Fact]
    public async Task Three_not_ready_answers_show_the_waiting_window_once_and_then_the_result_table()
    {
        var battles = new RecordingBattles();
        await using var rig = await MatchRig.StartQuick(battles, o => o.ResultNotReadyPolls = 3);
        await Fight(rig, battles);
        var notReady = rig.Windows.GetWindow<BattleResultNotReadyVM>()!;
        int notReadyClosed = 0;
        bool sawWaiting = false;
        // Subscribed before the summary starts so that no closing is missed. Were the window
        // reopened for each of the three answers, the count would exceed 1.
        notReady.Disengaged += _ => notReadyClosed++;
        var result = rig.Windows.GetWindow<BattleResultVM>()!;

        var summary = rig.Host.Start(() => rig.Core.SummarizeBattleAsync(rig.Driver.MatchToken, false));
        Assert.True(await rig.RunUntil(() =>
        {
            // Latched while frames run, because the window has closed again by the time the
            // summary completes.
            sawWaiting |= notReady.IsActive;
            return summary.IsCompleted;
        }, 60));

        Assert.True(sawWaiting);
        Assert.Equal(1, notReadyClosed);
        // The winner's chest comes first: a tap opens it, and its reward leads on to the table.
        var chest = rig.Windows.GetWindow<ChestVM>()!;
        Assert.Same(chest, rig.Windows.ActiveWindow);
        Assert.Equal(EChestType.Wood, chest.view!.chestViewComponent!.Kind);
        chest.view.screenButton!.Press();
        await Tarnhold.Game.Tests.Windows.Progression.RevealSteps.OpenAllAndContinue(rig);
        Assert.True(await rig.RunUntil(() => result.IsActive, 60));
        Assert.Same(result, rig.Windows.ActiveWindow);
        var rows = result.view!.panels;
        Assert.True(rows[0].GameObject.ActiveSelf);
        // The player finished first in seat order, so the own row is the top one, and the selector
        // marks it.
        Assert.Equal("1", rows[0].counter!.Text);
        Assert.True(rows[0].selector!.ActiveSelf);
        // A missing record or a null id counts as cleared, just as an empty id does.
        Assert.Equal(string.Empty, rig.Player.BattleInfoData?.activeBattleUID ?? string.Empty);
        var names = rig.Analytics.Sink.ServiceNames();
        Assert.Contains("screen_win_player", names);
    }

    [Fact]
    public async Task The_rows_show_each_players_rating_after_the_battle_and_the_abilities_the_battle_reported()
    {
        var battles = new RecordingBattles();
        await using var rig = await MatchRig.StartQuick(battles);
        // The steps of Fight are spelled out because this match must end with chosen places and
        // abilities.
        rig.PressPlay();
        Assert.True(await rig.RunUntil(() => rig.Connects.Count > 0, 60), "the match did not start");
        var match = battles.Opened[0];
        var own = match.Participants[0];
        var bot = match.Participants[1];
        // Places and abilities are keyed by local uid: the player comes first with one ability,
        // the bot second with two.
        match.Finish(new Dictionary<string, int> { [own.LocalUid] = 1, [bot.LocalUid] = 2 },
            new Dictionary<string, IReadOnlyList<string>> { [own.LocalUid] = ["FastBoots"], [bot.LocalUid] = ["Diplomacy", "LongBow"] });
        var result = rig.Windows.GetWindow<BattleResultVM>()!;

        var summary = rig.Host.Start(() => rig.Core.SummarizeBattleAsync(rig.Driver.MatchToken, false));
        Assert.True(await rig.RunUntil(() => summary.IsCompleted, 60));
        // Opens the table directly, without tapping through the winner's chest.
        rig.Core.OpenBattleResult();
        // Waits for the second row, not just for the window, because the checks below need the
        // rows filled.
        Assert.True(await rig.RunUntil(() => result.view!.panels[1].GameObject.ActiveSelf, 60), "the table was not filled");

        var rows = result.view!.panels;
        // First place gains 25 and second loses 10, with a floor of zero: a bot rated 4 would show
        // 0, not -6.
        Assert.Equal((own.Rating + 25).ToString(CultureInfo.InvariantCulture), rows[0].ratingValue!.Text);
        Assert.Equal(Math.Max(0, bot.Rating - 10).ToString(CultureInfo.InvariantCulture), rows[1].ratingValue!.Text);
        Assert.True(rows[0].abilityBackgrounds[0].GameObject.ActiveSelf);
        Assert.False(rows[0].abilityBackgrounds[1].GameObject.ActiveSelf);
        Assert.Equal("1", rows[0].abilityLevels[0].Text);
        Assert.True(rows[1].abilityBackgrounds[0].GameObject.ActiveSelf && rows[1].abilityBackgrounds[1].GameObject.ActiveSelf);
    }

    [Fact]
    public async Task A_result_poll_that_runs_out_without_an_answer_leads_back_to_the_lobby()
    {
        await using var rig = await MatchRig.StartScripted();
        rig.Peer!.Answer("get_battle_result", "{\"err_mes\":\"match_not_found\",\"value\":\"\"}");
        rig.Peer.Answer("get_serial_progress", "{\"err_mes\":\"ok\",\"value\":{\"is_reward_access\":false}}");

        var summary = rig.Host.Start(() => rig.Core.SummarizeBattleAsync("m-1", false));
        Assert.True(await rig.RunUntil(() => summary.IsCompleted, 60));

        // Pins how many times the client asks before it gives up, so a change to its retry limit
        // shows here.
        Assert.Equal(16, rig.Peer.CountFor("get_battle_result"));
        Assert.True(await rig.RunUntil(() => rig.Windows.GetWindow<LobbyVm>()!.IsActive, 60));
        Assert.False(rig.Windows.GetWindow<BattleResultNotReadyVM>()!.IsActive);
    }

    // The first reward's chest shows as its picture; an unknown kind or no reward shows the
    // opened wooden chest, never a name.
    [Theory]
    [InlineData("Silver", true, "chest/silver/closed")]
    [InlineData("Amethyst", true, "chest/amethyst/closed")]
    [InlineData("Platinum", true, "chest/wood/open")]
    [InlineData(null, false, "chest/wood/open")]
    public void The_reward_button_shows_the_first_rewards_chest_as_its_picture(string? chestType, bool withReward, string sprite)
    {
        using var f = new WindowsFixture();
        f.GameCore.Enabled = false;
        f.Windows.SetWindow<BattleResultVM>();
        var view = f.Windows.GetWindow<BattleResultVM>()!.view!;
        // Access is granted in every case, so only the reward list decides the picture. Without a
        // reward the list is left unset.
        var serial = new SerialReward { is_reward_access = true };
        if (withReward)
            serial.rewards = [new RewardData { chest = new ChestData { chestType = chestType } }];

        // An empty player list and no pictures are enough, since only the reward button is looked
        // at.
        view.InitWindow(new GetBattleResultResponse.Dummy { players = [] }, new Dictionary<string, Tarnhold.Engine.Rendering.TextureHandle?>(), serial);
        f.Host.RunFrames(2);

        var chest = view.GameObject.Find(BattleResultView.ChestPart)!;
        Assert.True(chest.ActiveInHierarchy);
        Assert.Equal(sprite, chest.GetComponent<Tarnhold.Game.Windows.Progression.Chests.ChestViewComponent>()!.SpriteId);
        // Inactive children are searched too, so even a hidden label with the chest's name would
        // fail.
        Assert.Empty(chest.GetComponentsInChildren<Tarnhold.Engine.UI.Label>(includeInactive: true));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(-1)]
    public void A_chest_kind_outside_the_known_ones_is_refused(int kind)
    {
        using var f = new WindowsFixture();
        var chest = f.WindowCanvas.CreateChild("Chest").AddComponent<Tarnhold.Game.Windows.Progression.Chests.ChestViewComponent>();
        // C# lets any int be cast to an enum, so 8 and -1 reach InitChest and the refusal has to
        // come from there.
        Assert.Throws<ArgumentOutOfRangeException>(() => chest.InitChest((Tarnhold.Game.Meta.EChestType)kind));
    }

    [Fact]
    public void Equal_places_sort_as_the_exchanges_leave_them()
    {
        // The sort is not stable, and this pins that. Swapping a with c puts c first and leaves b
        // in the middle, giving c, b, a, where a stable sort would give c, a, b.
        var players = new[] { Player("a", 2), Player("b", 2), Player("c", 1) };

        BattleResultView.SortArray(players);

        Assert.Equal(new[] { "c", "b", "a" }, Array.ConvertAll(players, p => p.localUid));
    }

    [Theory]
    [InlineData(5, "05")]
    [InlineData(0, "00")]
    [InlineData(1234567, "1,234,567")]
    public void Gold_shows_at_least_two_digits_with_group_separators(int gold, string shown)
    {
        // The separators come from the current culture, so it is set to en-US for the check. The
        // finally block restores it even when the assert fails, so other tests don't inherit it.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            using var f = new WindowsFixture();
            f.GameCore.Enabled = false;
            f.GameCore.metaPlayer = f.GameCore.GameObject.AddComponent(new Tarnhold.Game.Meta.MetaPlayer());
            // Set before the window opens, because the test reads the label right after opening
            // and runs no frame in between.
            f.GameCore.metaPlayer.GoldValue = gold;
            f.Windows.SetWindow<BattleResultVM>();

            Assert.Equal(shown, f.Windows.GetWindow<BattleResultVM>()!.view!.goldValue!.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public async Task The_table_fills_rows_by_place_with_plain_names_two_abilities_talents_and_the_default_colour_for_a_bad_index()
    {
        using var f = new WindowsFixture();
        f.GameCore.Enabled = false;
        var vm = f.Windows.GetWindow<BattleResultVM>()!;
        // The players are listed as places 3, 1, 2, so the rows are right only if they get sorted:
        // y, z, x. The data also holds colour indexes on both sides of the valid range, three
        // abilities for a row that shows two, and a negative rating.
        var result = new GetBattleResultResponse.Dummy
        {
            positionInBattle = 3,
            players =
            [
                Player("x", 3, colorIndex: 99, name: "<color=red>Eve</color>", self: true, abilities: 3),
                Player("y", 1, colorIndex: 0, abilities: 1),
                Player("z", 2, colorIndex: -1, rating: -1),
            ],
        };

        var init = f.Host.Start(() => vm.InitWindow(result));
        f.Host.RunUntil(() => init.IsCompleted, TimeSpan.FromSeconds(2));

        var rows = vm.view!.panels;
        Assert.Equal(new[] { "1", "2", "3" }, new[] { rows[0].counter!.Text, rows[1].counter!.Text, rows[2].counter!.Text });
        var eve = rows[2];
        // The tags must appear as typed, so the text is kept whole and rich text is off.
        Assert.Equal("<color=red>Eve</color>", eve.playerName!.Text);
        Assert.False(eve.playerName.RichText);
        // Every player name keeps to one line of its box.
        Assert.True(eve.playerName.Ellipsis);
        Assert.False(eve.playerName.Wrap);
        Assert.True(eve.selector!.ActiveSelf);
        // Levels are stored from zero and shown from one: 0, 4 and 2 read as 1, 5 and 3.
        Assert.Equal(new[] { "1", "5", "3" }, eve.talentsValues.ConvertAll(l => l.Text));
        Assert.True(eve.abilityBackgrounds[0].GameObject.ActiveSelf && eve.abilityBackgrounds[1].GameObject.ActiveSelf);
        // Colour index 99 has no entry, so the border takes the default colour.
        Assert.Equal(new Tarnhold.Engine.Rendering.Color(1, 235 / 255f, 196 / 255f, 1), eve.iconBorder!.Color);
        Assert.False(rows[0].abilityBackgrounds[1].GameObject.ActiveSelf);
        // Player z has a rating of -1, which shows as dots while the rating icon stays on.
        Assert.Equal("...", rows[1].ratingValue!.Text);
        Assert.True(rows[1].ratingIcon!.ActiveSelf);
        // Three players fill three rows, so the fourth must be hidden.
        Assert.False(rows[3].GameObject.ActiveSelf);
        // Third place is reported as a defeat, where the first place in the waiting-window test is
        // reported as a win.
        Assert.Contains("screen_defeat_player", f.Analytics.Sink.ServiceNames());
        await Task.CompletedTask;
    }

    /// <summary>
    /// The talent levels are fixed at 0, 4 and 2, all different, so a swapped column would show in
    /// the table.
    /// </summary>
    private static GetBattleResultResponse.BattlePlayerData Player(string uid, int place, int colorIndex = 0, string name = "P",
        bool self = false, int abilities = 0, int rating = 100)
    {
        var chosen = new AbilityData[abilities];
        // The ability name is one the game doesn't know, so the rows have to cope with an unknown
        // ability; the level index rises with the position.
        for (int i = 0; i < abilities; i++)
            chosen[i] = new AbilityData { name = "NoSuchAbility", rareClass = "Green", levelIndex = i };
        return new GetBattleResultResponse.BattlePlayerData
        {
            localUid = uid,
            positionInBattle = place,
            colorIndex = colorIndex,
            playerName = name,
            is_self = self,
            rating = rating,
            leadershipLevel = 0,
            speedLevel = 4,
            recruitmentLevel = 2,
            chosenAbilities = chosen,
        };
    }
}
