/*
 * Carries the tournament rating table in the envelope, with the player's own node apart from the
 * list.
 */
namespace Tarnhold.Game.Meta.Records.Tournaments;

public sealed class GetTournamentRatingResponse : MetaResponse<GetTournamentRatingResponse.RatingResponseValue>
{
    public sealed class RatingResponseValue
    {
        public int totalTournamentPlayers { get; set; }
        /// <summary>
        /// A missing node reads as position 0 and itsMe false.
        /// </summary>
        public GetTournamentRatingResponse.RatingNode selfRating { get; set => field = value ?? new(); } = new();
        public GetTournamentRatingResponse.RatingNode[] all { get; set => field = value ?? []; } = [];
    }

    /// <summary>
    /// Its keys start in lower case, unlike GetRatingResponse's node, so the two types are not
    /// interchangeable under case-sensitive matching.
    /// </summary>
    public sealed class RatingNode
    {
        public int position { get; set; }
        public string? currentMedalType { get; set; }
        public string? playerName { get; set; }
        public int totalBattles { get; set; }
        public int totalWins { get; set; }
        public int ratingValue { get; set; }
        public bool itsMe { get; set; }
        public int avatarId { get; set; }
        public string? avatarUrl { get; set; }
    }
}
