/*
 * Holds the everyday event flags nested in PlayerData; when the key is missing there, the flags
 * read false and day_count 0.
 */
namespace Tarnhold.Game.Meta.Records.Daily;

public sealed class EverydayEventData
{
    public string? caption { get; set; }
    public bool exist_try_random_reward { get; set; }
    public bool exist_accessed_reward { get; set; }
    public bool exist_special_reward { get; set; }
    public bool is_event_active { get; set; }
    public int day_count { get; set; }
}
