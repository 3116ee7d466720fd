/*
 * Opens the policies popup on a fixture, presses one of its two link buttons and checks where the
 * click ends up. The outcome turns on whether an IGamePlatform is registered: with the recording
 * one the address lands in OpenedUrls, without it a hint and a logged warning are expected. The
 * test fills the string tables itself, so the addresses and the hint text are known exactly.
 */
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Logging;
using Tarnhold.Game.App.Platform;
using Tarnhold.Game.Tests.App.StartUp;
using Tarnhold.Game.Tests.UI;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Start;

namespace Tarnhold.Game.Tests.Windows.Lobby;

/// <summary>The licence agreement and privacy links of the policies popup, with and without a way to open an address.</summary>
public sealed class PolicyLinkTests
{
    private const string CannotOpen = "cannot open pages here";

    [Theory]
    [InlineData("eula", "https://tarnhold.example/eula", true)]
    [InlineData("privacy", "https://tarnhold.example/privacy", true)]
    [InlineData("eula", "https://tarnhold.example/eula", false)]
    [InlineData("privacy", "https://tarnhold.example/privacy", false)]
    public void A_link_opens_its_page_or_the_hint_says_the_system_cannot_open_it(string link, string url, bool systemCanOpen)
    {
        using var f = new WindowsFixture();
        f.GameCore.Enabled = false;
        var tables = StringTables.For(f.Host.Context);
        // Both addresses are present in each case, so a button that read the other key would open
        // the wrong page and fail the comparison.
        tables.AddTable("EN", "CustomStrings", new Dictionary<string, string> { ["EulaUrl"] = "https://tarnhold.example/eula", ["PrivacyPolicyUrl"] = "https://tarnhold.example/privacy" });
        tables.AddTable("EN", "DisabledButtonsMessage", new Dictionary<string, string> { ["CannotOpenAddress"] = CannotOpen });
        var platform = new RecordingPlatform();
        // In the false rows the recorder is created but not registered, which is how the test
        // plays a system that cannot open pages.
        if (systemCanOpen)
            f.Host.Context.SetService<IGamePlatform>(platform);
        var hints = new List<string>();
        f.Windows.SetPopupWindow<PolicesVM>();
        var view = f.Windows.GetWindow<PolicesVM>()!.view!;
        // The handler is attached before the press, because an event reaches only those already
        // listening when it is raised.
        ViewsHelper.Events(view).OnShowHelpsText += hints.Add;

        (link == "eula" ? view.eulaButton! : view.policiesButton!).Press();

        if (systemCanOpen)
        {
            Assert.Equal(new[] { url }, platform.OpenedUrls);
            Assert.Empty(hints);
        }
        else
        {
            Assert.Equal(new[] { CannotOpen }, hints);
            Assert.True(f.Host.Log.Contains("could not be opened", ELogLevel.Warning));
        }
    }
}
