namespace Tarnhold.Game.Meta.Records;

public sealed class SerialRewardResponse : MetaResponse<SerialReward>
{
}
