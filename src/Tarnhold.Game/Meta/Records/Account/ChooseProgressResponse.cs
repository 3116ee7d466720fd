/*
 * Reuses the PlayerData profile record as its payload and adds nothing to it.
 */
using Tarnhold.Game.Meta.Records.Profile;

namespace Tarnhold.Game.Meta.Records.Account;

public sealed class ChooseProgressResponse : MetaResponse<PlayerData>
{
}
