/*
 * Wraps KnightData, which GetBotsByRatingResponse uses in array form.
 */
namespace Tarnhold.Game.Meta.Records.Profile;

public sealed class GetKnightResponse : MetaResponse<KnightData>
{
}
