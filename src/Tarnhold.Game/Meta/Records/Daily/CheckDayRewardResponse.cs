/*
 * Carries the daily reward calendar state inside the envelope, with its dates kept as unparsed
 * text.
 */
using Tarnhold.Game.Meta.Records.Progression;

namespace Tarnhold.Game.Meta.Records.Daily;

public sealed class CheckDayRewardResponse : MetaResponse<CheckDayRewardResponse.Dummy>
{
    public sealed class Dummy
    {
        public string? caption { get; set; }
        public string? description { get; set; }
        public string? sart_dt { get; set; }
        public string? end_dt { get; set; }
        /// <summary>
        /// The initializer covers a missing key and the setter a null one.
        /// </summary>
        public RewardData[] rewards { get; set => field = value ?? []; } = [];
        public bool accessed_reward { get; set; }
        public int current_day { get; set; }
        public int gold { get; set; }
    }
}
