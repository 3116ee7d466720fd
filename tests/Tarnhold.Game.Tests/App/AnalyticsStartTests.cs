/*
 * Starts the analytics with different mixes of tracker, events file and Facebook, then checks what
 * that leaves in the context, the log and the sinks. The tests that start it go through the Start
 * helper, which wires a recorder and a file sink into one context, so an event can be checked in
 * memory or on disk. The helper hands back the file sink still open, and the test has to dispose
 * of it before it reads the file or lets Dispose delete the folder. xUnit builds a new instance
 * for each test case, so folder, log and recorder are not shared between cases.
 */
using Microsoft.Extensions.Time.Testing;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Storage;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.App.Social;
using Tarnhold.Game.App.Velmo;

namespace Tarnhold.Game.Tests.App;

/// <summary>The analytics start against the desktop's own platforms: the events file, the kit's tracker and Facebook.</summary>
public sealed class AnalyticsStartTests : IDisposable
{
    /// <summary>
    /// Only a name at this point: nothing is created on disk until a test or the sink needs it. The
    /// GUID keeps runs side by side out of each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tarnhold-test-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLog _log = new();
    private readonly RecordingAnalyticsSink _recorder = new();

    public void Dispose()
    {
        // A test may end without having made the folder, and Directory.Delete throws on a missing
        // path.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    private async Task<(AnalyticsContext Context, JsonLinesAnalyticsSink File)> Start(string path, VelmoOmbrel? tracker, IFacebookPlatform? facebook)
    {
        var file = new JsonLinesAnalyticsSink(path, new FakeTimeProvider());
        var context = new AnalyticsContext(new MemorySettings(), _log, _recorder, file);
        // The context is current only inside this block, so a test that sends more events
        // afterwards must call Use again. The 30 seconds are real time and turn a hanging start
        // into a failure.
        using (AppAnalytics.Use(context))
            await AppAnalytics.Start(context, new AnalyticsPlatforms(tracker, file, facebook)).WaitAsync(TimeSpan.FromSeconds(30));
        return (context, file);
    }

    private List<string> Errors()
    {
        var errors = new List<string>();
        foreach (var line in _log.Lines)
            if (line.Level == ELogLevel.Error)
                errors.Add(line.Message);
        return errors;
    }

    [Fact]
    public async Task The_start_sets_the_trackers_period_keeps_the_service_and_writes_the_activation_into_the_events_file()
    {
        var tracker = new VelmoOmbrel();
        var facebook = new DesktopFacebookPlatform();
        string path = Path.Combine(_folder, "state", JsonLinesAnalyticsSink.FileName);
        var (context, file) = await Start(path, tracker, facebook);

        Assert.Equal(600, tracker.BufferingPeriod);
        Assert.Same(file, context.Service);
        Assert.Empty(Errors());
        Assert.True(facebook.IsInitialized);
        var activation = Assert.Single(_recorder.For(EAnalyticsReceiver.Social));
        Assert.Equal(DesktopFacebookPlatform.ActivationEvent, activation.Name);
        // Closed first, so that the lines are counted once the sink has finished with the file.
        await file.DisposeAsync();
        var line = Assert.Single(await File.ReadAllLinesAsync(path));
        Assert.Contains("\"receiver\":\"social\",\"name\":\"fb_activate_app\"", line);
    }

    [Fact]
    public async Task A_storage_that_cannot_be_written_logs_one_error_with_the_status_keeps_no_service_and_events_still_go_out()
    {
        Directory.CreateDirectory(_folder);
        string blocker = Path.Combine(_folder, "blocker");
        await File.WriteAllTextAsync(blocker, "");
        // A folder below a plain file cannot be made.
        var (context, file) = await Start(Path.Combine(blocker, "state", JsonLinesAnalyticsSink.FileName), new VelmoOmbrel(), null);

        var error = Assert.Single(Errors());
        Assert.Contains("UnavailableStorage", error);
        Assert.Null(context.Service);
        // The helper's own scope has ended, so the context is made current again before the event
        // is sent.
        using (AppAnalytics.Use(context))
            AppAnalytics.SendEvent("main_menu");
        Assert.Equal(new[] { "main_menu" }, _recorder.ServiceNames());
        await file.DisposeAsync();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Facebook_hears_of_the_activation_once_whether_or_not_it_was_initialised_before(bool initialisedBefore)
    {
        // With true, Init has already run when the start meets the platform; with false, the start
        // has to bring it up itself. Both roads must end in exactly one activation event.
        var facebook = new DesktopFacebookPlatform();
        if (initialisedBefore)
            facebook.Init(() => { });
        var (_, file) = await Start(Path.Combine(_folder, JsonLinesAnalyticsSink.FileName), null, facebook);

        Assert.True(facebook.IsInitialized);
        Assert.Single(_recorder.For(EAnalyticsReceiver.Social));
        await file.DisposeAsync();
    }

    [Fact]
    public void The_desktop_facebook_signs_nobody_in()
    {
        // The results are read straight after the calls, so both callbacks must run before their
        // calls return, and the refusal arrives as an error text, not as an exception.
        var facebook = new DesktopFacebookPlatform();
        string? login = null;
        FacebookGraphResult? graph = null;
        facebook.LogInWithReadPermissions(new[] { "gaming_profile" }, e => login = e);
        facebook.GraphGet("/me?fields=name", r => graph = r);
        Assert.False(facebook.IsLoggedIn);
        Assert.Equal(DesktopFacebookPlatform.Unavailable, login);
        Assert.Equal(DesktopFacebookPlatform.Unavailable, graph!.Error);
    }
}
