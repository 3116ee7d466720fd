/*
 * Carries the trophy road as a tree in the envelope: rating ranges hold steps, and steps hold
 * rewards. Lists on the three levels turn null into empty, so nested loops need no null check on
 * the list itself.
 */
namespace Tarnhold.Game.Meta.Records.Progression;

public sealed class GetTrophyRoadResponse : MetaResponse<GetTrophyRoadResponse.Dummy>
{
    public sealed class Dummy
    {
        public string? caption { get; set; }
        public int player_rating { get; set; }
        public GetTrophyRoadResponse.TrophyRoadRanges[] rating_ranges { get; set => field = value ?? []; } = [];
    }

    public sealed class TrophyRoadRanges
    {
        public string? rating_range_name { get; set; }
        public int rating_begin_value { get; set; }
        public int rating_end_value { get; set; }
        public GetTrophyRoadResponse.TrophyRoadStep[] rating_steps { get; set => field = value ?? []; } = [];
    }

    /// <summary>
    /// Its status is unchecked text and may be null.
    /// </summary>
    public sealed class TrophyRoadStep
    {
        public int rating { get; set; }
        public string? status { get; set; }
        public RewardData[] rewards { get; set => field = value ?? []; } = [];
    }
}
