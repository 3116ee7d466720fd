/*
 * Wraps a single nullable address text, null when the answer omits it.
 */
namespace Tarnhold.Game.Meta.Records.Account;

public sealed class PushFbInfoResponse : MetaResponse<PushFbInfoResponse.Dummy>
{
    public sealed class Dummy
    {
        public string? avatar_url { get; set; }
    }
}
