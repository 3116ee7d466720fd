/*
 * Declares its own value because an array cannot meet MetaResponse<TValue>'s new() constraint.
 */
using Tarnhold.Game.Meta.Records.Profile;

namespace Tarnhold.Game.Meta.Records.Matches;

public sealed class GetBotsByRatingResponse : MetaResponse
{
    public KnightData[] value { get; set => field = value ?? []; } = [];
}
