namespace Tarnhold.Game.Meta;

/// <summary>
/// What the meta client needs of the application controller: the connection popup from the
/// window registry, and the news that the player is known after "hello".
/// </summary>
public interface IMetaClientHost
{
    /// <summary>The registered connection popup, or null when none is registered.</summary>
    IConnectionPopup? ConnectionPopup { get; }

    /// <summary>Tracker user id and the registration and login events, once the player id is known.</summary>
    void SendUserStatInfo(string uuid);

    /// <summary>Redraws the lobby from the player's meta state after an answer changed it.</summary>
    void UpdateLobby() { }
}
