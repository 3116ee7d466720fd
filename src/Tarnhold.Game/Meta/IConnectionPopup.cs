namespace Tarnhold.Game.Meta;

/// <summary>
/// The connection popup as the meta transport drives it: engage, then switch to a mode; disengage
/// when a slow cycle ends. The window registry's <c>TryConnectVM</c> implements it.
/// </summary>
public interface IConnectionPopup
{
    void Engage();
    void Disengage();

    /// <summary>Waiting mode: a request is taking long.</summary>
    void ConnectionTimeout();

    /// <summary>Resend mode: a send cycle failed; the player may send it again.</summary>
    void ConnectionResendRequest();

    /// <summary>Interrupted mode: the server refused a request; only a restart helps.</summary>
    void ConnectionInterrupt();
}
