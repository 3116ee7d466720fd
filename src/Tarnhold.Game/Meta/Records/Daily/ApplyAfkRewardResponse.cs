/*
 * Reports only the envelope's success or error text, without a value.
 */
namespace Tarnhold.Game.Meta.Records.Daily;

public sealed class ApplyAfkRewardResponse : MetaResponse
{
}
