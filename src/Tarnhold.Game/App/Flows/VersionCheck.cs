using Tarnhold.Engine.Localization;
using Tarnhold.Game.App.Platform;
using Tarnhold.Game.App.Settings;
using Tarnhold.Game.Meta.Records.Discovery;
using Tarnhold.Game.Windows.Lobby.Connection;
using Tarnhold.Game.Windows.Lobby.Start;

namespace Tarnhold.Game.App.Flows;

/// <summary>The version and maintenance check and the windows its answers open.</summary>
internal sealed class VersionCheck
{
    private readonly GameCore _core;

    public VersionCheck(GameCore core) => _core = core;

    /// <summary>Asks the discovery address whether this version may play.</summary>
    public void CheckVersion()
    {
        var language = SettingKeys.Language.Get(_core.Context.Settings);
        _core.metaClient?.CheckVersion(GamePlatform.Of(_core.Context).AppVersion, language, ServerWorks, NeedUpdate, Ok);
    }

    /// <summary>
    /// Shows the server-work window. An answer that was missing or failed comes with no text and
    /// no end date; the window then says the server could not be reached instead of counting down
    /// from year 1, and its retry asks again.
    /// </summary>
    public void ServerWorks(string? techWorksText, DateTimeOffset dateEndWorks)
    {
        var windows = _core.windowsState;
        var window = windows?.GetWindow<ServerWorkVM>();
        if (string.IsNullOrEmpty(techWorksText) && dateEndWorks == DateTimeOffset.MinValue)
            window?.InitUnreachable(StringTables.For(_core.Context).Get("CustomStrings", "ServerUnreachable"));
        else
            window?.InitWindow(techWorksText, dateEndWorks);
        windows?.SetWindow<ServerWorkVM>();
    }

    /// <summary>Shows the update window with the store page of the answer.</summary>
    public void NeedUpdate(CheckVersionResponse result)
    {
        _core.windowsState?.SetWindow<UpdateAppVM>();
        var window = _core.windowsState?.GetWindow<UpdateAppVM>();
        if (window != null)
            window.url = result.value?.store_url;
    }

    /// <summary>The version may play: the battle configuration is asked for; nothing else follows.</summary>
    public void Ok() => _core.metaClient?.LoadGameConfig();
}
