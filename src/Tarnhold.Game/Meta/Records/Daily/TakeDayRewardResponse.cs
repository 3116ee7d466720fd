/*
 * Carries a success flag separate from the envelope's IsOk, plus a reward list that is never null.
 */
using Tarnhold.Game.Meta.Records.Progression;

namespace Tarnhold.Game.Meta.Records.Daily;

public sealed class TakeDayRewardResponse : MetaResponse<TakeDayRewardResponse.Dummy>
{
    public sealed class Dummy
    {
        public bool success_acquired { get; set; }
        public RewardData[] rewards { get; set => field = value ?? []; } = [];
    }
}
