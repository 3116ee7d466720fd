/*
 * Wraps PlayerData in the envelope, just as GetPlayerResponse does.
 */
using Tarnhold.Game.Meta.Records.Profile;

namespace Tarnhold.Game.Meta.Records.Discovery;

public sealed class HelloResponse : MetaResponse<PlayerData>
{
}
