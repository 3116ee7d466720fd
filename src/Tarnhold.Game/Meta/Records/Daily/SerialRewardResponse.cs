/*
 * Wraps SerialReward, the record PlayerData also nests, in the envelope.
 */
namespace Tarnhold.Game.Meta.Records.Daily;

public sealed class SerialRewardResponse : MetaResponse<SerialReward>
{
}
