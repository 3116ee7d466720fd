/*
 * Reports only success or an error text, without knight data.
 */
namespace Tarnhold.Game.Meta.Records.Profile;

public sealed class ResetKnightResponse : MetaResponse
{
}
