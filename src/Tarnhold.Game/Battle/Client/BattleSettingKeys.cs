namespace Tarnhold.Game.Battle.Client;

/// <summary>Stored settings the battle driver writes; the next start's report reads them.</summary>
public static class BattleSettingKeys
{
    /// <summary>"begin", "out_of_focus" or "end".</summary>
    public const string BattleStatus = "BattleStatus";

    /// <summary>Seconds of the running battle; 0 outside one.</summary>
    public const string BattleTime = "BattleTime";

    /// <summary>"internet_loss" or "internet_normal".</summary>
    public const string InternetStatusInBattle = "InternetStatusInBattle";
}
