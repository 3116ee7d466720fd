/*
 * Holds the battle and match state nested in PlayerData; an empty record has null identifiers, and
 * start_date stays unparsed text.
 */
namespace Tarnhold.Game.Meta.Records.Matches;

public sealed class BattleInfoData
{
    public string? activeBattleUID { get; set; }
    public string? battle_state { get; set; }
    public string? battle_player_state { get; set; }
    public string? match_uid { get; set; }
    public int countdown { get; set; }
    public string? start_date { get; set; }
    public int max_ms_to_battle { get; set; }
    public string? match_type { get; set; }
}
