namespace Tarnhold.Game.Meta;

/// <summary>How one HTTP send of a meta request ended.</summary>
public enum EMetaSendOutcome
{
    /// <summary>A 2xx answer whose body arrived whole.</summary>
    Success,

    /// <summary>The server could not be reached, or the connection was lost before the answer's headers.</summary>
    ConnectionError,

    /// <summary>The server answered 400: it refuses the request outright.</summary>
    BadRequest,

    /// <summary>Another HTTP status, or an answer that did not arrive whole.</summary>
    OtherFailure,
}
