/*
 * Summarises one account's progress as flat values; GetAccountsInfoToChooseResponse carries two of
 * these, one local and one remote.
 */
namespace Tarnhold.Game.Meta.Records.Account;

public sealed class AccountsInfoData
{
    public string? last_change_date { get; set; }
    public int gold { get; set; }
    public int currentNode { get; set; }
    public int currentPhase { get; set; }
    public int used_skill_points_count { get; set; }
    public int free_skill_points_count { get; set; }
}
