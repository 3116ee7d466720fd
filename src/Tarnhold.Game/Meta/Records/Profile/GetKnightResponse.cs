namespace Tarnhold.Game.Meta.Records;

public sealed class GetKnightResponse : MetaResponse<KnightData>
{
}
