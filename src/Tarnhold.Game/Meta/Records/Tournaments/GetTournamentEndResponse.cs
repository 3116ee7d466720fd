/*
 * Carries the final tournament outcome in the envelope: medal, position, rewards and army shards.
 */
using Tarnhold.Game.Meta.Records.Profile;
using Tarnhold.Game.Meta.Records.Progression;

namespace Tarnhold.Game.Meta.Records.Tournaments;

public sealed class GetTournamentEndResponse : MetaResponse<GetTournamentEndResponse.Dummy>
{
    public sealed class Dummy
    {
        public string? tournamentType { get; set; }
        public string? currentMedalType { get; set; }
        public int playerRating { get; set; }
        public int newSkinType { get; set; }
        public string? chestType { get; set; }
        public int position { get; set; }
        public RewardData[] rewards { get; set => field = value ?? []; } = [];
        /// <summary>
        /// Reuses PlayerData's shard type; without a sent shard it is a record with quantity 0 and
        /// a null shard_type, not null.
        /// </summary>
        public PlayerData.ArmyShards army_shard { get; set => field = value ?? new(); } = new();
    }
}
