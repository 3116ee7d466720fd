using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App.Velmo;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.App;

/// <summary>
/// Opens the publisher's support desk for the signed-in player: the desk is set up once at
/// creation and opened with a one-time code the meta server issues at each press. A refused or
/// empty code opens nothing and shows nothing. The code is a bearer value and is never logged;
/// neither are the error texts the desk passes back.
/// </summary>
public sealed class VelmoSupportManager : Component, VelmoDreskSupport.IVelmoDreskSupportDelegate
{
    /// <summary>The meta-server client, set by the installer.</summary>
    public MetaClient? _metaClient;

    private VelmoDreskSupport Desk => VelmoKit.Of(Context).DreskSupport;

    protected override void Awake() => InitVelmoSupport();

    public void InitVelmoSupport()
    {
        var desk = Desk;
        desk.Delegate = this;
        desk.WidgetTheme = VelmoHarvoSupportWidgetTheme.DeviceTheme;
        // The desk's own texts are Russian whatever the game's language.
        desk.LocalizationLanguage = "ru";
    }

    /// <summary>Asks for a code and opens the desk when it comes; returns at once.</summary>
    public void ShowSupportWindow() => _ = ShowWhenCodeArrives();

    private async Task ShowWhenCodeArrives()
    {
        try
        {
            var client = _metaClient;
            if (client == null)
                return;
            var code = await client.GetVelmoSupportToken();
            if (string.IsNullOrEmpty(code) || !IsAlive)
                return;
            Desk.showWithAuthenticationCode(code, null);
        }
        catch (Exception e)
        {
            Context.Log.Exception("VelmoSupportManager.ShowSupportWindow", e);
        }
    }

    public void onDreskSupportDialogClosed() => Context.Log.Info("VelmoSupportManager.onDreskSupportDialogClosed");

    public void onDreskSupportError(string error) => Context.Log.Info("VelmoSupportManager.onDreskSupportError");

    public void onDreskSupportNewTickets() => Context.Log.Info("VelmoSupportManager.onDreskSupportNewTickets");

    public void onDreskSupportTicketsError(string error) => Context.Log.Info("VelmoSupportManager.onDreskSupportTicketsError");
}
