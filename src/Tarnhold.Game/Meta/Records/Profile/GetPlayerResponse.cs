namespace Tarnhold.Game.Meta.Records;

public sealed class GetPlayerResponse : MetaResponse<PlayerData>
{
}
