/*
 * Holds step progress and rewards, shared by SerialRewardResponse and PlayerData; a null reward
 * list becomes empty.
 */
using Tarnhold.Game.Meta.Records.Progression;

namespace Tarnhold.Game.Meta.Records.Daily;

public sealed class SerialReward
{
    public int current_steps { get; set; }
    public int total_steps { get; set; }
    public bool is_reward_access { get; set; }
    public RewardData[] rewards { get; set => field = value ?? []; } = [];
}
