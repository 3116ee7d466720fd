/*
 * Carries the rating table in the envelope, with the player's own node held apart from the list.
 */
namespace Tarnhold.Game.Meta.Records.Progression;

public sealed class GetRatingResponse : MetaResponse<GetRatingResponse.RatingResponseValue>
{
    public sealed class RatingResponseValue
    {
        /// <summary>
        /// A missing node reads as Position 0 with a null PlayerName, not as null.
        /// </summary>
        public GetRatingResponse.RatingNode selfRating { get; set => field = value ?? new(); } = new();
        public GetRatingResponse.RatingNode[] all { get; set => field = value ?? []; } = [];
    }

    public sealed class RatingNode
    {
        public int Position { get; set; }
        public string? PlayerName { get; set; }
        public int RatingValue { get; set; }
        public bool ItsMe { get; set; }
        public int AvatarId { get; set; }
        public string? AvatarUrl { get; set; }
    }
}
