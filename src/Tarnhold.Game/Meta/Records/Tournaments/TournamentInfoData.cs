using System.Text.Json.Serialization;

namespace Tarnhold.Game.Meta.Records.Tournaments;

public sealed class TournamentInfoData
{
    public string? tournament_type { get; set; }
    public string? tournament_caption { get; set; }
    public string? tournament_start_date { get; set; }
    public string? tournament_end_date { get; set; }
    public bool is_tournament_result_accessed { get; set; }
    public TournamentInfoData.TournamentResultData tournament_result { get; set => field = value ?? new(); } = new();
    public string? status { get; set; }
    public int tournamentTimerSeconds { get; set; }
    public int tournamentOriginTime { get; set; }

    /// <summary>When the current tournament phase ends; set by the client when it reads the player record, never read from the answer.</summary>
    [JsonIgnore]
    public DateTime completionTimer { get; set; }

    public sealed class TournamentResultData
    {
        public string? tournament_type { get; set; }
        public bool is_tournament_reward_accessed { get; set; }
    }
}
