namespace Tarnhold.Game.Meta.Records;

public sealed class ResetKnightResponse : MetaResponse
{
}
