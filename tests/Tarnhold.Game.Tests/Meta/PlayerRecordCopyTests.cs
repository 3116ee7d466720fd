/*
 * Passes one full get_player record through the client and checks where its fields land: the
 * player's properties, the stored settings, the transfer callback and the lobby refresh count.
 * Each test gives the player some avatar pictures, scripts the record through Answer and then
 * awaits GetPlayer, whose first argument decides whether an ok answer refreshes the lobby.
 * GetPlayer has no result to hand back, so the lambdas return 0 to give rig.Await a value.
 */
namespace Tarnhold.Game.Tests.Meta;

public sealed class PlayerRecordCopyTests(MetaPeerFixture peer) : IClassFixture<MetaPeerFixture>
{
    /// <summary>
    /// AVATAR, TRANSFER and TIMER are bare markers, so this text is not valid JSON until Answer has
    /// put numbers in their place. The replacement is case-sensitive and leaves names such as
    /// avatar_id alone, but a new field holding one of these words in capitals would be changed
    /// too.
    /// </summary>
    private const string Record =
        "{\"name\":\"Aster\",\"rating\":742,\"avatar_id\":AVATAR,\"transferStatus\":TRANSFER,\"gold\":1234,"
        + "\"gold_speed\":7,\"gold_level\":3,\"afk_up_cost\":55,\"maxAfkGoldLevel\":9,"
        + "\"knight_level_step\":2,\"knight_next_level_steps_count\":5,\"knight_level_step_cost\":40,"
        + "\"has_chest\":true,\"ticket_count\":4,"
        + "\"battle_info\":{\"activeBattleUID\":\"M-1\",\"battle_state\":\"Fight\"},"
        + "\"serial_reward\":{\"current_steps\":2,\"total_steps\":3,\"rewards\":[{\"type\":\"Chest\",\"chest\":{\"chestType\":\"Silver\"}}]},"
        + "\"everyday_event_data\":{\"is_event_active\":true,\"day_count\":30},"
        + "\"trophy_road_data\":{\"reward_access\":true,\"previous_step\":700,\"next_step\":800},"
        + "\"shop_data\":{\"everyday_reward_accessed\":true},"
        + "\"tournament_info\":{\"tournament_type\":\"Knight\",\"status\":\"Process\",\"tournamentTimerSeconds\":TIMER,\"is_tournament_result_accessed\":true},"
        + "\"army_shards\":[{\"quantity\":3,\"target_full_quantity\":10,\"shard_type\":\"Infernal\"}]}";

    /// <summary>
    /// The record is sent whole with an error code as well, which lets a test show that the code
    /// alone decides whether it is used.
    /// </summary>
    private static string Answer(string errMes, int avatar = 1, int transfer = 0, int timer = 60) =>
        "{\"err_mes\":\"" + errMes + "\",\"value\":" + Record.Replace("AVATAR", avatar.ToString())
            .Replace("TRANSFER", transfer.ToString()).Replace("TIMER", timer.ToString()) + "}";

    /// <summary>
    /// The number of pictures is what matters here, since it is the limit for a valid avatar
    /// number; the pictures themselves are left unpainted.
    /// </summary>
    private static void GiveAvatars(MetaRig rig, int count)
    {
        for (int i = 0; i < count; i++)
            rig.Player.avatars.Add(rig.Host.Context.Atlas.Paint("test/avatar/" + i, 4, 4, _ => { }));
    }

    [Fact]
    public async Task An_ok_record_lands_whole_in_the_player_and_in_the_stored_mirrors()
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        GiveAvatars(rig, 4);
        rig.Peer.Answer("get_player", Answer("ok", timer: 60));
        // Taken from the rig's own clock before the call, so it is a lower bound for the time at
        // which the client works out the tournament's end.
        var before = rig.Host.Context.Time.GetUtcNow().UtcDateTime;

        await rig.Await(async () => { await rig.Client.GetPlayer(false); return 0; });

        var p = rig.Player;
        Assert.Equal(("Aster", 1, 742, 1234), (p.playerName, p.avatarIndex, p.RatingValue, p.GoldValue));
        // The names differ between record and player: gold_speed becomes OfflineReward,
        // afk_up_cost its upgrade cost, and gold_level the AfkRewardLevel.
        Assert.Equal((7, 55, 3, 9), (p.OfflineReward, p.OfflineRewardUpgradeCost, p.AfkRewardLevel, p.MaxAfkRewardLevel));
        Assert.Equal((40, 2, 5), (p.LevelUpgradeCost, p.CurrentExperience, p.ExperienceToNewLevel));
        Assert.True(p.HasChest);
        Assert.Equal("M-1", p.BattleInfoData!.activeBattleUID);
        Assert.Equal("Silver", p.WinningSerial!.rewards[0].chest!.chestType);
        Assert.True(p.EverydayEventData!.is_event_active);
        Assert.Equal(800, p.TrophyRoadData!.next_step);
        Assert.True(p.ShopData!.everyday_reward_accessed);
        Assert.Equal(4, p.TournamentTickets);
        Assert.Equal("Infernal", Assert.Single(p.ArmyShards).shard_type);
        Assert.True(p.TournamentInfoData!.is_tournament_result_accessed);
        // The end time is the current UTC time plus 3 hours, the 60 s from the record and 3 s
        // more. With the clock at 12:00:00 that gives 15:01:03. The extra minute in the range
        // covers the time that passes during the call.
        var expected = before.AddHours(3).AddSeconds(63);
        Assert.InRange(p.TournamentInfoData.completionTimer, expected, expected.AddMinutes(1));
        var stored = rig.Host.Context.Settings;
        Assert.Equal((1234, 7, 40), (stored.GetInt("PlayerGold", 0), stored.GetInt("OfflineReward", 0), stored.GetInt("LevelUpgradeCost", 0)));
        // GetPlayer was called with false, so a successful copy must not refresh the lobby.
        Assert.Equal(0, rig.Popup.LobbyUpdates);
    }

    /// <summary>
    /// Numbers count from zero, so with four pictures 3 is the last valid one and 4 is the first to
    /// become 99, the number for the social photo. The last case keeps 0 when there is a single
    /// picture.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 3)]
    [InlineData(4, 4, 99)]
    [InlineData(17, 4, 99)]
    [InlineData(0, 1, 0)]
    public async Task An_avatar_number_beyond_the_built_in_pictures_becomes_the_social_photo(int id, int pictures, int expected)
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        GiveAvatars(rig, pictures);
        rig.Peer.Answer("get_player", Answer("ok", avatar: id));

        await rig.Await(async () => { await rig.Client.GetPlayer(true); return 0; });

        Assert.Equal(expected, rig.Player.avatarIndex);
        Assert.Equal(1, rig.Popup.LobbyUpdates);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public async Task The_transfer_check_hears_whether_the_status_is_zero(int transfer, bool expected)
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        GiveAvatars(rig, 2);
        rig.Peer.Answer("get_player", Answer("ok", transfer: transfer));
        var heard = new List<bool>();

        await rig.Await(async () => { await rig.Client.GetPlayer(false, heard.Add); return 0; });

        // Comparing the whole list also shows that the callback ran exactly once.
        Assert.Equal(new[] { expected }, heard);
    }

    [Fact]
    public async Task An_error_answer_changes_nothing_and_calls_nothing()
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        GiveAvatars(rig, 2);
        rig.Player.playerName = "Old";
        rig.Peer.Answer("get_player", Answer("player_not_found"));
        var heard = new List<bool>();

        // Both the lobby refresh and the callback are asked for, so their absence below is caused
        // by the error code and not by the arguments.
        await rig.Await(async () => { await rig.Client.GetPlayer(true, heard.Add); return 0; });

        // 100 is the gold the rig's player starts with; copying the record would have made it
        // 1234.
        Assert.Equal(("Old", 100), (rig.Player.playerName, rig.Player.GoldValue));
        Assert.Null(rig.Player.TournamentInfoData);
        Assert.Empty(heard);
        Assert.Equal(0, rig.Popup.LobbyUpdates);
    }
}
