namespace Tarnhold.Game.Meta;

/// <summary>How a greeting ended.</summary>
public enum EHelloResult
{
    /// <summary>Not sent: a greeting was already on its way; that one carries the sign-in.</summary>
    Refused,

    /// <summary>The answer was not a whole "ok" answer with both ids; the ids were left as they were.</summary>
    Failed,

    /// <summary>Both ids were taken from an "ok" answer.</summary>
    SignedIn,
}
