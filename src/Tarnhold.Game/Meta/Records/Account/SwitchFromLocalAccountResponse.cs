/*
 * Wraps the session id text, which stays null when the answer omits it.
 */
namespace Tarnhold.Game.Meta.Records.Account;

public sealed class SwitchFromLocalAccountResponse : MetaResponse<SwitchFromLocalAccountResponse.Dummy>
{
    public sealed class Dummy
    {
        public string? suid { get; set; }
    }
}
