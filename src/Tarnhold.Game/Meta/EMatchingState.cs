namespace Tarnhold.Game.Meta;

/// <summary>Where a match stands; answers carry the names.</summary>
public enum EMatchingState
{
    None = 0,
    Matching = 1,
    Full = 2,
    Countdown = 3,
    Fight = 4,
    Done = 5,
    NotStarted = 6,
    TermOk = 7,
    Cancelled = 8,
}
