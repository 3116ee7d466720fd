/*
 * Carries the tournament's state in the envelope: activity and timer, tickets and costs, the
 * player's current standing, and lists of battles and place ranges. Keys mix two naming styles,
 * and since property names are the JSON keys, unifying them would break the binding.
 */
namespace Tarnhold.Game.Meta.Records.Tournaments;

public sealed class GetTournamentInfoResponse : MetaResponse<GetTournamentInfoResponse.Dummy>
{
    public sealed class Dummy
    {
        public bool is_tournament_result_accessed { get; set; }
        public string? tournamentType { get; set; }
        public string? status { get; set; }
        public bool isTournamentActive { get; set; }
        public int tournamentTimerSeconds { get; set; }
        public int ticketCount { get; set; }
        public int treasureValue { get; set; }
        public int storeSpecialOfferCount { get; set; }
        public int nextBattleTicketCost { get; set; }
        public int nextBattleIndex { get; set; }
        /// <summary>
        /// Reads as empty when null or missing, so check its length before using a battle index
        /// with it.
        /// </summary>
        public GetTournamentInfoResponse.BattleData[] battlesData { get; set => field = value ?? []; } = [];
        public int currentRating { get; set; }
        public int currentSurvivors { get; set; }
        public int currentPosition { get; set; }
        public string? currentMedalType { get; set; }
        public int ticketGoldCost { get; set; }
        public GetTournamentInfoResponse.PlaceRanges[] place_ranges { get; set => field = value ?? []; } = [];
    }

    public sealed class BattleData
    {
        public int ticketCost { get; set; }
        public int rating { get; set; }
    }

    /// <summary>
    /// Ties a pair of places to a medal and a reward quantity; the order of the two bounds is not
    /// checked here.
    /// </summary>
    public sealed class PlaceRanges
    {
        public int high_place { get; set; }
        public int low_place { get; set; }
        public string? medalType { get; set; }
        public int quantity { get; set; }
        public string? type { get; set; }
    }
}
