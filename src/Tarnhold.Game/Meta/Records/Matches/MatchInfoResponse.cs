/*
 * Carries the match identifier, timing and server endpoint in the envelope; missing ports read 0
 * and a missing server_ip stays null.
 */
namespace Tarnhold.Game.Meta.Records.Matches;

public sealed class MatchInfoResponse : MetaResponse<MatchInfoResponse.MatchInfoData>
{
    public sealed class MatchInfoData
    {
        public string? match_uid { get; set; }
        public string? start_date { get; set; }
        public float countdown { get; set; }
        public bool onlyBots { get; set; }
        public string? server_ip { get; set; }
        public int port { get; set; }
        public int local_port { get; set; }
    }
}
