/*
 * Wraps a single nullable text, which stays null when the key is missing.
 */
namespace Tarnhold.Game.Meta.Records.Account;

public sealed class GetFbAvatarHashResponse : MetaResponse<GetFbAvatarHashResponse.Dummy>
{
    public sealed class Dummy
    {
        public string? avatar_hash { get; set; }
    }
}
