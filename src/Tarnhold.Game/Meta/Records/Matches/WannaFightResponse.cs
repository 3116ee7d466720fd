/*
 * Carries the match identifier and timing in the envelope; both times are float here but int in
 * BattleInfoData.
 */
namespace Tarnhold.Game.Meta.Records.Matches;

public sealed class WannaFightResponse : MetaResponse<WannaFightResponse.WonnaFightData>
{
    public sealed class WonnaFightData
    {
        public string? match_uid { get; set; }
        public string? start_date { get; set; }
        public float countdown { get; set; }
        public float max_ms_to_battle { get; set; }
    }
}
