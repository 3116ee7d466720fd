namespace Tarnhold.Game.Meta.Records;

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
