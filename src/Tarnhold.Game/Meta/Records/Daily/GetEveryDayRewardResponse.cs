/*
 * Carries the outcome of an everyday reward claim in the envelope: gold value, position, status
 * text and a never-null reward list.
 */
using Tarnhold.Game.Meta.Records.Progression;

namespace Tarnhold.Game.Meta.Records.Daily;

public sealed class GetEveryDayRewardResponse : MetaResponse<GetEveryDayRewardResponse.Dummy>
{
    public sealed class Dummy
    {
        public int playerGoldValue { get; set; }
        public int position { get; set; }
        public string? status { get; set; }
        public RewardData[] rewards { get; set => field = value ?? []; } = [];
    }
}
