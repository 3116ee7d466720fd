/*
 * Carries one tournament battle's result in the envelope: the player's standing, what the next
 * battle needs, and the list of participants. Numbers and flags read 0 or false when missing, so a
 * sent 0 and an absent key look the same.
 */
using Tarnhold.Game.Meta.Records.Cards;

namespace Tarnhold.Game.Meta.Records.Tournaments;

public sealed class GetTournamentBattleResultResponse : MetaResponse<GetTournamentBattleResultResponse.Dummy>
{
    public sealed class Dummy
    {
        public int ratingByPlace { get; set; }
        public int survivorsUnits { get; set; }
        public int positionInBattle { get; set; }
        public int battleIndex { get; set; }
        public int ticketCount { get; set; }
        public int nextBattleTicketCost { get; set; }
        public int nextBattleIndex { get; set; }
        public bool isTournamentActive { get; set; }
        public int tournamentTimerSeconds { get; set; }
        public bool isWonTournament { get; set; }
        /// <summary>
        /// A null list becomes empty, but its entries are not checked.
        /// </summary>
        public GetTournamentBattleResultResponse.BattlePlayerData[] players { get; set => field = value ?? []; } = [];
    }

    /// <summary>
    /// A separate type from the one in GetBattleResultResponse: the flag key is isSelf here and
    /// is_self there, so swapping the types would lose it.
    /// </summary>
    public sealed class BattlePlayerData
    {
        public string? localUid { get; set; }
        public bool isSelf { get; set; }
        public string? playerName { get; set; }
        public int colorIndex { get; set; }
        public int positionInBattle { get; set; }
        public int rating { get; set; }
        public string? currentMedalType { get; set; }
        public int avatarId { get; set; }
        public string? avatarUrl { get; set; }
        public int leadershipLevel { get; set; }
        public int recruitmentLevel { get; set; }
        public int speedLevel { get; set; }
        public AbilityData[] chosenAbilities { get; set => field = value ?? []; } = [];
    }
}
