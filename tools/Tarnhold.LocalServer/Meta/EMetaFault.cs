namespace Tarnhold.LocalServer.Meta;

/// <summary>What a scripted fault does to one meta request.</summary>
public enum EMetaFault
{
    /// <summary>The answer is held back for the fault's delay, then given as usual.</summary>
    Slow,
    /// <summary>The connection is reset before any answer: the client sees a connection error.</summary>
    Refuse,
    /// <summary>HTTP 400 Bad Request.</summary>
    BadRequest,
    /// <summary>HTTP 500 Internal Server Error.</summary>
    ServerError,
    /// <summary>The answer announces its full length, sends half of it and drops the connection.</summary>
    Truncate,
}
