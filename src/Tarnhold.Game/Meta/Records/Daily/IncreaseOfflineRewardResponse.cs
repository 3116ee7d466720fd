/*
 * Carries the gold speed, next cost, gold value and level pair in the envelope, as whole numbers
 * that default to 0.
 */
namespace Tarnhold.Game.Meta.Records.Daily;

public sealed class IncreaseOfflineRewardResponse : MetaResponse<IncreaseOfflineRewardResponse.Dummy>
{
    public sealed class Dummy
    {
        public int gold_speed { get; set; }
        public int goldAFKNextLevelCost { get; set; }
        public int goldValue { get; set; }
        public int afkGoldLevel { get; set; }
        public int maxAfkGoldLevel { get; set; }
    }
}
