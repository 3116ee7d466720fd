/*
 * Tests the lobby's small windows and popups on a headless host: maintenance countdown, sign-out
 * confirmation, information popups and popups that are awaited, plus the word and address checks
 * they lean on. Window tests take a view model from the fixture, show it, press buttons on its
 * view and read the result from the view, the analytics sink or the recorded addresses. The
 * constructor prepares the platform and the strings before a first frame runs, and the tests
 * depend on both. Where a task is awaited, frames must be run before its completion can be seen.
 */
using Tarnhold.Engine.Localization;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.App.Platform;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Tests.App.StartUp;
using Tarnhold.Game.Tests.UI;
using Tarnhold.Game.Windows.Lobby;
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Connection;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Lobby.Start;

namespace Tarnhold.Game.Tests.Windows.Lobby;

/// <summary>
/// xUnit builds a new instance for every test case, each theory row included, so windows, clock and
/// recorded addresses never carry over from one case to the next.
/// </summary>
public sealed class StartWindowsTests : IDisposable
{
    /// <summary>
    /// The start window templates are added to the fixture's library so that the views carry the
    /// parts the tests reach for, such as confirmText and eulaButton.
    /// </summary>
    private readonly WindowsFixture _f = new(library => StartWindowTemplates.AddTo(library));
    private readonly RecordingPlatform _platform = new();

    public StartWindowsTests()
    {
        // Addresses the popups open end up in OpenedUrls, where the tests read them.
        _f.Host.Context.SetService<IGamePlatform>(_platform);
        var tables = StringTables.For(_f.Host.Context);
        // These values drive the tests: PlayerResponse is the word to type for signing out, and
        // PrivacyPolicyUrl is deliberately not a web address, so pressing its button must open
        // nothing.
        tables.AddTable("EN", "CustomStrings", new Dictionary<string, string>
        {
            ["PlayerResponse"] = "CONFIRM",
            ["TelegramUrl"] = "https://t.me/testers",
            ["EulaUrl"] = "https://example.org/eula",
            ["PrivacyPolicyUrl"] = "javascript:alert(1)",
        });
        tables.AddTable("EN", "SmartStrings", new Dictionary<string, string> { ["UnlogConfirmMessage"] = "Sign out of {0}?" });
        // The controller's own start runs on the first frame and sets the loading window.
        _f.Host.RunFrames(1);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Spaces are dropped from both sides, not just trimmed at the ends: "con firm" matches "CON
    /// FIRM", and " c o n f i r m " matches "CONFIRM". The whole word must agree, so "CONFIRMED"
    /// fails against "CONFIRM".
    /// </summary>
    [Theory]
    [InlineData("CONFIRM", "CONFIRM", true)]
    [InlineData("confirm", "CONFIRM", true)]
    [InlineData(" c o n f i r m ", "CONFIRM", true)]
    [InlineData("confirm", "Confirm", true)]
    [InlineData("con firm", "CON FIRM", true)]
    [InlineData("подтверждаю", "ПОДТВЕРЖДАЮ", true)]
    [InlineData("CONFIRMED", "CONFIRM", false)]
    [InlineData("", "CONFIRM", false)]
    [InlineData("", "", false)]
    public void The_typed_word_ignores_case_and_spaces(string typed, string expected, bool matches) =>
        Assert.Equal(matches, ConfirmWord.Matches(typed, expected));

    [Theory]
    [InlineData("https://t.me/testers", true)]
    [InlineData("http://example.org/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/relative/path", false)]
    [InlineData("https://", false)]
    [InlineData(" https://example.org", false)]
    [InlineData(null, false)]
    public void Only_absolute_web_addresses_are_opened(string? url, bool openable) => Assert.Equal(openable, SafeUrl.IsOpenable(url));

    /// <summary>
    /// Two digits stand for each unit, days first. The text stays eight characters long even for
    /// 123 days, which show as "12", the first two digits.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 4, "01020304")]
    [InlineData(0, 0, 0, 59, "00000059")]
    [InlineData(123, 5, 6, 7, "12050607")]
    public void The_maintenance_countdown_shows_days_hours_minutes_seconds(int d, int h, int m, int s, string digits)
    {
        var work = _f.Windows.GetWindow<ServerWorkVM>()!;
        // The extra half second shows that fractions are dropped, not rounded: 59.5 seconds left
        // must read 59.
        work.InitWindow("Works", _f.Time.GetUtcNow() + new TimeSpan(d, h, m, s) + TimeSpan.FromMilliseconds(500));
        _f.Windows.SetWindow<ServerWorkVM>();
        _f.Host.RunFrames(2);
        Assert.Equal(digits, work.view!.Digits);
        Assert.Equal("Works", work.view.descriptionText!.Text);

        // d + 1 days always passes the due time, since the hours, minutes and seconds add less
        // than a day. The timer then hides, but the window stays up: running out does not by
        // itself let the player in.
        _f.Time.Advance(TimeSpan.FromDays(d + 1));
        _f.Host.RunFrames(1);
        Assert.False(work.view.timer!.ActiveSelf);
        Assert.Same(work, _f.Windows.ActiveWindow);
    }

    // Now is 2026-06-01 12:00:00 UTC; every due date below is 1 day 2 h 3 min 4 s later, written
    // in the server's own offset, in UTC, in another offset, and without an offset (server time).
    [Theory]
    [InlineData("2026-06-02T17:03:04+03:00", 0)]
    [InlineData("2026-06-02T17:03:04+03:00", 3)]
    [InlineData("2026-06-02T17:03:04+03:00", -8)]
    [InlineData("2026-06-02T14:03:04Z", 14)]
    [InlineData("2026-06-02T09:03:04-05:00", 5)]
    [InlineData("2026-06-02T17:03:04", -3)]
    [InlineData("2026-06-02T17:03:04", 9)]
    public void The_maintenance_countdown_is_the_same_in_every_machine_time_zone(string dueDate, int machineZoneHours)
    {
        // The machine's zone is set before the date is parsed and shown, so any reliance on it
        // would change the digits. If 17:03:04 without an offset were taken in the +9 zone, it
        // would be 08:03:04 UTC and the countdown would read 00200304.
        _f.Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("machine", TimeSpan.FromHours(machineZoneHours), "machine", "machine"));
        var work = _f.Windows.GetWindow<ServerWorkVM>()!;
        work.InitWindow("Works", MetaClient.ParseDueDate(dueDate));
        _f.Windows.SetWindow<ServerWorkVM>();
        _f.Host.RunFrames(2);
        Assert.Equal("01020304", work.view!.Digits);
        Assert.True(work.view.timer!.ActiveSelf);
    }

    [Fact]
    public void The_sign_out_word_reports_and_continues_as_a_guest_and_cancel_changes_nothing()
    {
        var unlog = _f.Windows.GetWindow<UnlogConfirmVM>()!;
        _f.Windows.SetPopupWindow<UnlogConfirmVM>();
        // The window is filled after it is shown here. The name put into {0} depends on the
        // account: google reads "Google Play Games", while facebook keeps its plain name.
        unlog.InitWindow(EAuthType.google, EAuthType.guest);
        Assert.Equal("Sign out of Google Play Games?", unlog.view!.descriptionText!.Text);
        unlog.view.confirmText!.Text = "nope";
        unlog.view.confirmButton!.Press();
        // A wrong word leaves the popup open, so the player can try again.
        Assert.True(unlog.IsEngaged);
        // Lower case is enough, because the comparison with "CONFIRM" ignores case.
        unlog.view.confirmText.Text = "confirm";
        unlog.view.confirmButton.Press();
        Assert.False(unlog.IsEngaged);
        Assert.Contains(_f.Analytics.Sink.For(EAnalyticsReceiver.Service), e => e.Name == "log_out_GPG_player");

        _f.Windows.SetPopupWindow<UnlogConfirmVM>();
        unlog.InitWindow(EAuthType.facebook, EAuthType.guest);
        Assert.Equal("Sign out of facebook?", unlog.view.descriptionText.Text);
        // The same view model is reused, so the "confirm" typed earlier must be cleared; otherwise
        // the next sign-out would need no typing.
        Assert.Equal(string.Empty, unlog.view.confirmText.Text);
        unlog.view.cancelButton!.Press();
        Assert.False(unlog.IsEngaged);
        // Cancel closes the popup as confirming does, so the missing log_out event is what tells
        // the two apart.
        Assert.DoesNotContain(_f.Analytics.Sink.For(EAnalyticsReceiver.Service), e => e.Name == "log_out_FB_player");
    }

    [Fact]
    public void The_information_popups_open_close_and_open_only_web_addresses()
    {
        _f.Windows.SetPopupWindow<PolicesVM>();
        var polices = _f.Windows.GetWindow<PolicesVM>()!;
        polices.view!.eulaButton!.Press();
        polices.view.policiesButton!.Press();
        // Both buttons were pressed, but only the EULA address is recorded: the privacy one is a
        // javascript: address and is refused.
        Assert.Equal(new[] { "https://example.org/eula" }, _platform.OpenedUrls);
        polices.view.licenseButton!.Press();
        Assert.True(_f.Windows.GetWindow<LicenseInfoVM>()!.IsEngaged);
        _f.Windows.GetWindow<LicenseInfoVM>()!.view!.closeButton!.Press();
        polices.view.closeButton!.Press();
        Assert.DoesNotContain(_f.Windows.ActivePopupWindows, p => p is PolicesVM or LicenseInfoVM);

        _f.Windows.SetPopupWindow<TelegramPopupVM>();
        var telegram = _f.Windows.GetWindow<TelegramPopupVM>()!;
        telegram.view!.confirmButton!.Press();
        Assert.False(telegram.IsEngaged);
        // The list still holds the EULA address from before, so only its last entry is compared.
        Assert.Equal("https://t.me/testers", _platform.OpenedUrls[^1]);
        _f.Windows.SetPopupWindow<TelegramPopupVM>();
        telegram.view.bigBackButton!.Press();
        Assert.False(telegram.IsEngaged);

        var box = _f.Windows.GetWindow<MessageBoxVM>()!;
        // The text is given before the box is shown and must survive until its view appears.
        box.InitWindow("Hello");
        _f.Windows.SetPopupWindow<MessageBoxVM>();
        Assert.Equal("Hello", box.view!.message!.Text);
        box.view.acceptButton!.Press();
        Assert.False(box.IsEngaged);
    }

    [Fact]
    public async Task Awaited_popups_complete_when_a_button_is_pressed_or_when_closed_another_way()
    {
        var error = _f.Windows.GetWindow<AuthorisationErrorPopupVM>()!;
        _f.Windows.SetPopupWindow<AuthorisationErrorPopupVM>();
        // The wait is started on the host, so it advances only as frames run; three frames without
        // a press must leave it pending.
        var wait = _f.Host.Start(() => error.WaitUserAction());
        _f.Host.RunFrames(3);
        Assert.False(wait.IsCompleted);
        error.view!.confirmButton!.Press();
        _f.Host.RunFrames(2);
        Assert.True(wait.IsCompletedSuccessfully);
        Assert.False(error.IsEngaged);

        var news = _f.Windows.GetWindow<NewsPopupVM>()!;
        _f.Windows.SetPopupWindow<NewsPopupVM>();
        var newsWait = _f.Host.Start(() => news.WaitUserAction());
        _f.Windows.SetPopupWindow<HelpsWordsPopupVM>();
        // Closes the news without any of its buttons while another popup has been opened after it.
        // The wait must still end, or its caller would hang.
        news.Disengage();
        _f.Host.RunFrames(2);
        Assert.True(newsWait.IsCompletedSuccessfully);

        var transfer = _f.Windows.GetWindow<DataTransferConfirmVM>()!;
        _f.Windows.SetPopupWindow<DataTransferConfirmVM>();
        var answer = _f.Host.Start(() => transfer.Run());
        transfer.view!.continueButton!.Press();
        // The press alone does not finish the task; the answer arrives in the frames that follow.
        Assert.False(answer.IsCompleted);
        _f.Host.RunFrames(4);
        Assert.True(await answer);

        // A second run on the same view model must give a fresh answer: false for cancel, not the
        // true left from before.
        _f.Windows.SetPopupWindow<DataTransferConfirmVM>();
        answer = _f.Host.Start(() => transfer.Run());
        transfer.view.cancelButton!.Press();
        _f.Host.RunFrames(4);
        Assert.False(await answer);
    }
}
