/*
 * Carries just the rewards in the envelope; null reads as empty.
 */
namespace Tarnhold.Game.Meta.Records.Progression;

public sealed class GetTrophyRoadRewardResponse : MetaResponse<GetTrophyRoadRewardResponse.Dummy>
{
    public sealed class Dummy
    {
        public RewardData[] rewards { get; set => field = value ?? []; } = [];
    }
}
