namespace Tarnhold.Game.Meta;

/// <summary>Phase of a tournament; answers carry the names.</summary>
public enum ETournamentStatus
{
    NotStarted = 0,
    Process = 1,
    Summarize = 2,
    Done = 3,
    Cancelled = 4,
}
