/*
 * Checks how the support desk is opened: which addresses are accepted, how the one-time code is
 * fetched and put in the URL, and that neither the code nor the desk's error text is logged. Tests
 * through the settings sign in, script the get_support_token answer, set the desk's address and
 * press the support button. The others call the URL builder, the desk or its delegate directly,
 * the latter two on a bare headless host. Opened URLs and log lines are the evidence throughout.
 */
using Tarnhold.Engine.Hosting;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Velmo;
using Tarnhold.Game.Tests.App;
using static Tarnhold.Game.Tests.Windows.Lobby.Settings.SettingsRig;

namespace Tarnhold.Game.Tests.Windows.Lobby.Settings;

public sealed class SupportDeskTests
{
    /// <summary>
    /// Has no query of its own, so the expected URLs go on with "?" before the code.
    /// </summary>
    private const string Desk = "https://desk.example.org/help";

    /// <summary>
    /// An address without a query gets "?code=", one that already has a query gets "&amp;code=".
    /// The code is escaped so that its own "&amp;" and "=" cannot add parameters: "a b&amp;c=d"
    /// becomes "a%20b%26c%3Dd". Plain http, other schemes, a relative path, a leading space and
    /// null all give no URL.
    /// </summary>
    [Theory]
    [InlineData("https://desk.example.org/help", "c0de", "https://desk.example.org/help?code=c0de&lang=ru&theme=30")]
    [InlineData("https://desk.example.org/help?app=901", "a b&c=d", "https://desk.example.org/help?app=901&code=a%20b%26c%3Dd&lang=ru&theme=30")]
    [InlineData("http://desk.example.org/help", "c0de", null)]
    [InlineData("javascript:alert(1)", "c0de", null)]
    [InlineData("file:///etc/passwd", "c0de", null)]
    [InlineData("/help", "c0de", null)]
    [InlineData(" https://desk.example.org", "c0de", null)]
    [InlineData(null, "c0de", null)]
    public void The_desk_opens_only_at_an_https_address_with_the_code_escaped(string? address, string code, string? expected) =>
        Assert.Equal(expected, VelmoDreskSupport.DeskUrl(address, code, "ru", VelmoHarvoSupportWidgetTheme.DeviceTheme, null));

    [Fact]
    public async Task The_support_button_opens_the_desk_with_a_fresh_code_at_each_press_and_never_logs_it()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        rig.Peer.Answer("get_support_token", "{\"err_mes\":\"ok\",\"value\":\"secret-code-77\"}");
        VelmoKit.Of(rig.Host.Context).DreskSupport.Address = Desk;
        var view = OpenSettings(rig);

        await Press(rig, view.supportButton);
        await Press(rig, view.supportButton);

        // The scripted peer gives the same code each time, so the count of two requests, not the
        // URLs, shows that no code is kept from the first press.
        Assert.Equal(2, rig.Peer.CountFor("get_support_token"));
        Assert.Equal(new[] { Desk + "?code=secret-code-77&lang=ru&theme=30", Desk + "?code=secret-code-77&lang=ru&theme=30" }, rig.Platform.OpenedUrls);
        Assert.DoesNotContain(rig.Host.Log.Lines, l => l.Message.Contains("secret-code-77", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first answer carries a code along with its refusal, so err_mes has to be checked before
    /// the value is used. The others say "ok" but bring no usable code.
    /// </summary>
    [Theory]
    [InlineData("{\"err_mes\":\"NO_USER\",\"value\":\"secret-code-77\"}")]
    [InlineData("{\"err_mes\":\"ok\",\"value\":\"\"}")]
    [InlineData("{\"err_mes\":\"ok\"}")]
    public async Task A_refused_or_empty_code_opens_nothing_and_shows_nothing(string answer)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        rig.Peer.Answer("get_support_token", answer);
        VelmoKit.Of(rig.Host.Context).DreskSupport.Address = Desk;
        var view = OpenSettings(rig);

        await Press(rig, view.supportButton);

        Assert.Equal(1, rig.Peer.CountFor("get_support_token"));
        Assert.Empty(rig.Platform.OpenedUrls);
        Assert.Equal(0, VelmoKit.Of(rig.Host.Context).DreskSupport.Opened);
        // No hint appears on screen either; the failure stays silent for the player.
        Assert.False(rig.Core!.helpsWordsPopupVM!.view!._helpWordsOnScreen);
    }

    [Fact]
    public async Task The_desk_is_set_up_once_in_russian_with_the_device_theme()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);

        // Nothing is opened or pressed first, so the set-up must already have happened during the
        // start of the game.
        var desk = VelmoKit.Of(rig.Host.Context).DreskSupport;

        Assert.Same(rig.Core!.velmoSupportManager, desk.Delegate);
        Assert.Equal("ru", desk.LocalizationLanguage);
        Assert.Equal(VelmoHarvoSupportWidgetTheme.DeviceTheme, desk.WidgetTheme);
    }

    [Theory]
    [InlineData("closed", "VelmoSupportManager.onDreskSupportDialogClosed")]
    [InlineData("error", "VelmoSupportManager.onDreskSupportError")]
    [InlineData("tickets", "VelmoSupportManager.onDreskSupportNewTickets")]
    [InlineData("ticketsError", "VelmoSupportManager.onDreskSupportTicketsError")]
    public void Each_desk_callback_writes_its_one_line_and_never_the_desk_error_text(string callback, string line)
    {
        var host = new HeadlessHost();
        var manager = host.Context.Scenes.Active.CreateObject("GameCore").AddComponent(new VelmoSupportManager());
        // Calls go through the delegate interface, the way the desk itself reaches the manager.
        VelmoDreskSupport.IVelmoDreskSupportDelegate desk = manager;
        // Lines written while the manager was being added are left out of the count, so that
        // Single sees only what the callback wrote.
        int before = host.Log.Lines.Count;

        switch (callback)
        {
            case "closed": desk.onDreskSupportDialogClosed(); break;
            case "error": desk.onDreskSupportError("token=secret-code-77"); break;
            case "tickets": desk.onDreskSupportNewTickets(); break;
            default: desk.onDreskSupportTicketsError("token=secret-code-77"); break;
        }

        // Exactly one line with exactly this text: a line that appended the error, and with it the
        // token, would fail.
        Assert.Equal(line, Assert.Single(host.Log.Lines.Skip(before)).Message);
    }

    [Fact]
    public void A_desk_without_an_address_opens_nothing_and_tells_its_delegate()
    {
        var host = new HeadlessHost();
        var platform = new Tarnhold.Game.Tests.App.StartUp.RecordingPlatform();
        // Registered before the desk is used, so that any URL it opened would be recorded here.
        host.Context.SetService<Tarnhold.Game.App.Platform.IGamePlatform>(platform);
        host.Context.Scenes.Active.CreateObject("GameCore").AddComponent(new VelmoSupportManager());

        VelmoKit.Of(host.Context).DreskSupport.showWithAuthenticationCode("secret-code-77", null);

        Assert.Empty(platform.OpenedUrls);
        // This line is written by the manager's error callback, so finding it shows that the
        // delegate was told.
        Assert.Contains(host.Log.Lines, l => l.Message == "VelmoSupportManager.onDreskSupportError");
        Assert.DoesNotContain(host.Log.Lines, l => l.Message.Contains("secret-code-77", StringComparison.Ordinal));
    }
}
