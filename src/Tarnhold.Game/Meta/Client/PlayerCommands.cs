using Tarnhold.Game.Meta.Records;
using Tarnhold.Game.Meta.Records.Profile;

namespace Tarnhold.Game.Meta.Client;

// "get_player": the whole player record into the player's meta state.
internal sealed class PlayerCommands(MetaTransport transport, MetaSession session) : MetaCommandFamily(transport, session)
{
    /// <summary>
    /// Asks for the player record and, when the answer is "ok", copies it whole into
    /// the player's meta state; then refreshes the lobby when asked and tells
    /// <paramref name="onSuccess"/> whether the account's transfer status is 0. A refused request
    /// or an error answer changes nothing and calls nothing; <paramref name="onError"/> is kept for
    /// callers that pass one and is never called.
    /// </summary>
    public async Task GetPlayer(bool needUpdateLobby, Action<bool>? onSuccess = null, Action? onError = null)
    {
        _ = onError;
        var request = MakeRequest("get_player", WithSuid().ToString());
        if (request == null)
            return;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.GetPlayerResponse);
        if (answer == null || !answer.IsOk)
            return;
        var player = Player;
        if (player != null)
            CopyPlayer(answer.value, player, Context.Time.GetUtcNow().UtcDateTime);
        if (needUpdateLobby)
            Host?.UpdateLobby();
        onSuccess?.Invoke(answer.value.transferStatus == 0);
    }

    /// <summary>
    /// The copy of one player record, in the order the record is applied. An avatar number at or
    /// beyond the built-in pictures stands for the social photo (99). The tournament's completion
    /// time is the server's clock (UTC+3) now plus the phase's seconds and 3 more.
    /// </summary>
    public static void CopyPlayer(PlayerData data, MetaPlayer player, DateTime utcNow)
    {
        player.playerName = data.name;
        player.avatarIndex = data.avatar_id >= player.avatars.Count ? MetaPlayer.SocialAvatarIndex : data.avatar_id;
        player.RatingValue = data.rating;
        player.GoldValue = data.gold;
        player.OfflineReward = data.gold_speed;
        player.OfflineRewardUpgradeCost = data.afk_up_cost;
        player.AfkRewardLevel = data.gold_level;
        player.LevelUpgradeCost = data.knight_level_step_cost;
        player.CurrentExperience = data.knight_level_step;
        player.ExperienceToNewLevel = data.knight_next_level_steps_count;
        player.BattleInfoData = data.battle_info;
        player.HasChest = data.has_chest;
        player.WinningSerial = data.serial_reward;
        player.EverydayEventData = data.everyday_event_data;
        player.TrophyRoadData = data.trophy_road_data;
        player.ShopData = data.shop_data;
        player.MaxAfkRewardLevel = data.maxAfkGoldLevel;
        var tournament = data.tournament_info;
        tournament.completionTimer = utcNow.AddHours(3).AddSeconds((double)tournament.tournamentTimerSeconds + 3);
        player.TournamentInfoData = tournament;
        player.TournamentTickets = data.ticket_count;
        player.ArmyShards = new List<PlayerData.ArmyShards>(data.army_shards);
    }
}
