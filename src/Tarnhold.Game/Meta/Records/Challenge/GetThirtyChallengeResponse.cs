/*
 * Carries the challenge's reward lists in two shapes, everyday entries keyed by position and
 * special entries keyed by day, each with its own status and RewardData array.
 */
using Tarnhold.Game.Meta.Records.Progression;

namespace Tarnhold.Game.Meta.Records.Challenge;

public sealed class GetThirtyChallengeResponse : MetaResponse<GetThirtyChallengeResponse.Dummy>
{
    public sealed class Dummy
    {
        public string? caption { get; set; }
        public bool exist_try_random_reward { get; set; }
        /// <summary>
        /// Null becomes an empty array, so loops need no null check on the array; null elements
        /// inside it are kept.
        /// </summary>
        public GetThirtyChallengeResponse.EveryDayReward[] everyday_rewards { get; set => field = value ?? []; } = [];
        public GetThirtyChallengeResponse.SpecialReward[] special_day_rewards { get; set => field = value ?? []; } = [];
    }

    public sealed class EveryDayReward
    {
        public string? status { get; set; }
        public int position { get; set; }
        public RewardData[] rewards { get; set => field = value ?? []; } = [];
    }

    public sealed class SpecialReward
    {
        public int day { get; set; }
        public string? status { get; set; }
        public RewardData[] rewards { get; set => field = value ?? []; } = [];
    }
}
