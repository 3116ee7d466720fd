namespace Tarnhold.Game.Meta.Records;

public sealed class GetTrophyRoadRewardResponse : MetaResponse<GetTrophyRoadRewardResponse.Dummy>
{
    public sealed class Dummy
    {
        public RewardData[] rewards { get; set => field = value ?? []; } = [];
    }
}
