namespace Tarnhold.Game.Meta.Records;

public sealed class GetBotsByRatingResponse : MetaResponse
{
    public KnightData[] value { get; set => field = value ?? []; } = [];
}
