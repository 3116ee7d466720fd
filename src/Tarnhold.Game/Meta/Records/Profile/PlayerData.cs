/*
 * Holds the player's full state as carried by HelloResponse and GetPlayerResponse. Scalars cover
 * identity, knight upgrades, gold and story progress, while nested records cover battle, rewards,
 * shop and tournament. Those nested records are never null, because their initializers handle a
 * missing key and their setters a null one.
 */
using Tarnhold.Game.Meta.Records.Daily;
using Tarnhold.Game.Meta.Records.Matches;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Meta.Records.Store;
using Tarnhold.Game.Meta.Records.Tournaments;

namespace Tarnhold.Game.Meta.Records.Profile;

public sealed class PlayerData
{
    public string? uuid { get; set; }
    public string? suid { get; set; }
    public int port { get; set; }
    public string? name { get; set; }
    public int rating { get; set; }
    public int avatar_id { get; set; }
    public int transferStatus { get; set; }
    public int free_skill_points { get; set; }
    public int knight_upgrade_cost { get; set; }
    public int knight_level_step { get; set; }
    public int knight_next_level_steps_count { get; set; }
    public int knight_level_step_cost { get; set; }
    public int gold { get; set; }
    public int gold_speed { get; set; }
    public int gold_level { get; set; }
    public int afk_up_cost { get; set; }
    public int maxAfkGoldLevel { get; set; }
    public int battleCount { get; set; }
    public int currentGoldInStory { get; set; }
    public int currentTradersInStory { get; set; }
    public int currentCamelsInStory { get; set; }
    public int currentNode { get; set; }
    public int currentPhase { get; set; }
    /// <summary>
    /// An empty record stands in for a missing one, so look at its fields, such as a null
    /// activeBattleUID, and not for a null battle_info.
    /// </summary>
    public BattleInfoData battle_info { get; set => field = value ?? new(); } = new();
    public bool neededNews { get; set; }
    public bool has_chest { get; set; }
    public SerialReward serial_reward { get; set => field = value ?? new(); } = new();
    public EverydayEventData everyday_event_data { get; set => field = value ?? new(); } = new();
    public TrophyRoadData trophy_road_data { get; set => field = value ?? new(); } = new();
    public ShopData shop_data { get; set => field = value ?? new(); } = new();
    public TournamentInfoData tournament_info { get; set => field = value ?? new(); } = new();
    public int ticket_count { get; set; }
    /// <summary>
    /// Null becomes an empty list, though null entries within a sent list stay.
    /// </summary>
    public PlayerData.ArmyShards[] army_shards { get; set => field = value ?? []; } = [];

    /// <summary>
    /// Also used by GetTournamentEndResponse, so a change to these keys affects both answers.
    /// </summary>
    public sealed class ArmyShards
    {
        public int quantity { get; set; }
        public int target_full_quantity { get; set; }
        public string? shard_type { get; set; }
    }
}
