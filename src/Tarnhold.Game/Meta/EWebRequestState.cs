namespace Tarnhold.Game.Meta;

/// <summary>Where a queued meta request stands.</summary>
public enum EWebRequestState
{
    none = 0,
    processing = 1,
    connection_error = 2,
    bad_request = 3,
    success = 4,
}
