using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// The player record the sign-in and "get_player" answer with: the account's own values, with
/// the flags of its match, challenge, trophy road and tournament as their families tell them.
/// </summary>
internal sealed class PlayerRecord(MetaState state, MatchCommands matches, ChallengeCommands challenge, TournamentRounds rounds)
{
    private MetaState State => state;

    public JsonObject Data(MetaAccount a, string? suid) => new()
    {
        ["uuid"] = a.Uuid,
        ["suid"] = suid,
        ["port"] = 0,
        ["name"] = a.Name,
        ["rating"] = a.Rating,
        ["avatar_id"] = a.AvatarId,
        ["transferStatus"] = a.TransferStatus,
        ["free_skill_points"] = a.FreeSkillPoints,
        ["knight_upgrade_cost"] = a.KnightLevelStepCost,
        ["knight_level_step"] = a.KnightLevelStep,
        ["knight_next_level_steps_count"] = a.KnightNextLevelSteps,
        ["knight_level_step_cost"] = a.KnightLevelStepCost,
        ["gold"] = a.Gold,
        ["gold_speed"] = a.GoldSpeed,
        ["gold_level"] = a.GoldLevel,
        ["afk_up_cost"] = a.AfkUpCost,
        ["maxAfkGoldLevel"] = DailyCommands.MaxAfkLevel,
        ["battleCount"] = a.BattleCount,
        ["currentGoldInStory"] = 0,
        ["currentTradersInStory"] = 0,
        ["currentCamelsInStory"] = 0,
        ["currentNode"] = 0,
        ["currentPhase"] = 0,
        ["battle_info"] = matches.BattleInfo(a),
        ["neededNews"] = false,
        // A chest waits unopened while the store cannot save its opening.
        ["has_chest"] = State.KeepsChanges && a.PendingChests.Count > 0,
        ["serial_reward"] = MetaRecords.Serial(a),
        ["everyday_event_data"] = challenge.Flags(a),
        ["trophy_road_data"] = RatingCommands.TrophyFlags(a),
        ["shop_data"] = new JsonObject { ["everyday_reward_accessed"] = a.LastGift != State.Today },
        ["tournament_info"] = rounds.Info(a),
        ["ticket_count"] = a.Tickets,
        ["army_shards"] = MetaRecords.List(new JsonObject
        {
            ["quantity"] = 0,
            ["target_full_quantity"] = 10,
            ["shard_type"] = "Infernal",
        }),
    };
}
