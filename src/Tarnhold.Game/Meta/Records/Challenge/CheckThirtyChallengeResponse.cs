/*
 * Reports the challenge's state as a caption and flags, without the rewards themselves; a flag
 * missing from the answer reads as false.
 */
namespace Tarnhold.Game.Meta.Records.Challenge;

public sealed class CheckThirtyChallengeResponse : MetaResponse<CheckThirtyChallengeResponse.Dummy>
{
    public sealed class Dummy
    {
        public string? caption { get; set; }
        public bool exist_try_random_reward { get; set; }
        public bool exist_accessed_reward { get; set; }
        public bool exist_special_reward { get; set; }
        public bool is_event_active { get; set; }
    }
}
