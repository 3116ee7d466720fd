/*
 * Wraps PlayerData in the envelope, just as HelloResponse does.
 */
namespace Tarnhold.Game.Meta.Records.Profile;

public sealed class GetPlayerResponse : MetaResponse<PlayerData>
{
}
