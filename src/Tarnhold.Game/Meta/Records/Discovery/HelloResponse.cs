namespace Tarnhold.Game.Meta.Records;

public sealed class HelloResponse : MetaResponse<PlayerData>
{
}
