using Tarnhold.Game.Meta;

namespace Tarnhold.Game.Tests.Meta;

/// <summary>The connection popup and the controller as the meta client sees them, recording each call.</summary>
public sealed class RecordingPopup : IConnectionPopup, IMetaClientHost
{
    private readonly List<string> _calls = new();

    public MetaClient? Client { get; set; }
    public IReadOnlyList<string> Calls => _calls;
    public List<string> SignedIn { get; } = new();
    public bool Shown { get; private set; }
    public string Mode { get; private set; } = "";

    public IConnectionPopup? ConnectionPopup => this;

    public void SendUserStatInfo(string uuid) => SignedIn.Add(uuid);

    /// <summary>Lobby refreshes asked for by answers.</summary>
    public int LobbyUpdates { get; private set; }

    public void UpdateLobby() => LobbyUpdates++;

    public void Engage()
    {
        Shown = true;
        _calls.Add("Engage");
    }

    public void Disengage()
    {
        Shown = false;
        _calls.Add("Disengage");
    }

    public void ConnectionTimeout() => SetMode("ConnectionTimeout");
    public void ConnectionResendRequest() => SetMode("ConnectionResendRequest");
    public void ConnectionInterrupt() => SetMode("ConnectionInterrupt");

    /// <summary>What the resend button does: lets the client send again, closes the popup.</summary>
    public void PressResend()
    {
        Client!.awaitingUserRequestRetry = false;
        Disengage();
    }

    private void SetMode(string mode)
    {
        Mode = mode;
        _calls.Add(mode);
    }
}
