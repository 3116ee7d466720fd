namespace Tarnhold.Game.Meta.Client;

/// <summary>
/// What every command family reads: the signed-in session's ids and the objects the installer
/// gives the client. The player and session ids are bearer values and are never logged.
/// </summary>
internal sealed class MetaSession
{
    /// <summary>The player id from "hello"; null before sign-in.</summary>
    public string? Uuid { get; set; }

    /// <summary>The session id sent as "suid"; null before sign-in.</summary>
    public string? Suid { get; set; }

    /// <summary>The application controller.</summary>
    public IMetaClientHost? Host { get; set; }

    /// <summary>The player's meta state.</summary>
    public MetaPlayer? Player { get; set; }
}
