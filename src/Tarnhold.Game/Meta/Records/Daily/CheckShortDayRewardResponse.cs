/*
 * Carries the short daily reward state in the envelope: texts, dates as unparsed text, current day
 * and accessed flag, without rewards.
 */
namespace Tarnhold.Game.Meta.Records.Daily;

public sealed class CheckShortDayRewardResponse : MetaResponse<CheckShortDayRewardResponse.Dummy>
{
    public sealed class Dummy
    {
        public string? caption { get; set; }
        public string? description { get; set; }
        public string? start_dt { get; set; }
        public string? end_dt { get; set; }
        public int current_day { get; set; }
        public bool accessed_reward { get; set; }
    }
}
