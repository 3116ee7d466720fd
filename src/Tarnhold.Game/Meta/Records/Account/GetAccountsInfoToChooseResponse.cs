/*
 * Pairs the local and the remote account summary in one payload.
 */
namespace Tarnhold.Game.Meta.Records.Account;

public sealed class GetAccountsInfoToChooseResponse : MetaResponse<GetAccountsInfoToChooseResponse.Dummy>
{
    public sealed class Dummy
    {
        /// <summary>
        /// The setter turns an explicit JSON null into an empty record.
        /// </summary>
        public AccountsInfoData local { get; set => field = value ?? new(); } = new();
        public AccountsInfoData remote { get; set => field = value ?? new(); } = new();
    }
}
