namespace Tarnhold.Game.Meta.Records;

public sealed class ApplyAfkRewardResponse : MetaResponse
{
}
