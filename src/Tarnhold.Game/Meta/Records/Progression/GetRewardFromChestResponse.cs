/*
 * Carries the opened chest's type, the player's gold value and the rewards in the envelope; a null
 * reward list becomes empty.
 */
namespace Tarnhold.Game.Meta.Records.Progression;

public sealed class GetRewardFromChestResponse : MetaResponse<GetRewardFromChestResponse.Dummy>
{
    public sealed class Dummy
    {
        public int playerGoldValue { get; set; }
        public string? chestType { get; set; }
        public bool opened { get; set; }
        public RewardData[] rewards { get; set => field = value ?? []; } = [];
    }
}
