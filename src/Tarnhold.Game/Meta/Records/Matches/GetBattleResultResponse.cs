/*
 * Carries a finished battle's result in the envelope: the player's own totals at the top level and
 * one BattlePlayerData per listed player. Lists and nested records replace null with empty ones,
 * so callers can loop over them without null checks. Plain strings such as state can still be
 * null.
 */
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Meta.Records.Progression;

namespace Tarnhold.Game.Meta.Records.Matches;

public sealed class GetBattleResultResponse : MetaResponse<GetBattleResultResponse.Dummy>
{
    public sealed class Dummy
    {
        public int rating { get; set; }
        public int gold_amount { get; set; }
        public int positionInBattle { get; set; }
        public int gold_amount_total { get; set; }
        public int gold { get; set; }
        /// <summary>
        /// An absent section gives a record whose two ability texts are null, so test those texts
        /// and not the record.
        /// </summary>
        public GetBattleResultResponse.MetaAbilities meta_abilities { get; set => field = value ?? new(); } = new();
        public ChestData[] chests { get; set => field = value ?? []; } = [];
        public AbilityData[] chosenAbilities { get; set => field = value ?? []; } = [];
        public GetBattleResultResponse.BattlePlayerData[] players { get; set => field = value ?? []; } = [];
        public string? state { get; set; }
    }

    public sealed class MetaAbilities
    {
        public string? GoldRushAbility { get; set; }
        public string? CashbackAbility { get; set; }
    }

    /// <summary>
    /// The is_self flag marks an entry; with the key missing it reads false.
    /// </summary>
    public sealed class BattlePlayerData
    {
        public string? localUid { get; set; }
        public int positionInBattle { get; set; }
        public string? player_type { get; set; }
        public string? playerName { get; set; }
        public int colorIndex { get; set; }
        public bool is_self { get; set; }
        public int rating { get; set; }
        public int avatarId { get; set; }
        public string? avatarUrl { get; set; }
        public int leadershipLevel { get; set; }
        public int recruitmentLevel { get; set; }
        public int speedLevel { get; set; }
        /// <summary>
        /// Separate from the chosenAbilities list in Dummy; neither is filled from the other.
        /// </summary>
        public AbilityData[] chosenAbilities { get; set => field = value ?? []; } = [];
    }
}
