using Tarnhold.Engine;
using Tarnhold.Engine.Localization;
using Tarnhold.Game.App.Platform;

namespace Tarnhold.Game.UI;

/// <summary>
/// Opens a web address for the player. Where the system has no way to open one (no browser
/// launcher, or an address that is not absolute http or https), the player is told so in the
/// floating hint and the log says so too, instead of the press doing nothing.
/// </summary>
public static class AddressOpener
{
    public static bool Open(EngineContext context, string? url)
    {
        if (GamePlatform.Of(context).OpenUrl(url))
            return true;
        // The address itself stays out of the log: some carry a support code.
        context.Log.Warning("The address could not be opened: this system has no way to open it");
        ViewEvents.Of(context).ShowHelpsText(StringTables.For(context).Get("DisabledButtonsMessage", "CannotOpenAddress"));
        return false;
    }
}
