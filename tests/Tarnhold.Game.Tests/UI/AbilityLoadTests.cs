/*
 * Checks how ResourcesManager.LoadAbilities reports progress, waits, fails and stores the
 * catalogue. Make joins a headless host and a manager to a ScriptedSource, whose load the test
 * reports on, completes or fails by hand between frames. Later tests use the real loader and file
 * source. A successful load writes the static Config.AbilityContent, so the class joins the static
 * config collection and failure tests compare with the value found beforehand.
 */
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Logging;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Cards;
using Tarnhold.Game.Tests.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Tests.UI;

[Collection(StaticConfigCollection.Name)]
public class AbilityLoadTests
{
    /// <summary>
    /// Hands out one load that the test controls, or throws from StartLoad when Throw is set, which
    /// separates a load that fails from one that cannot start.
    /// </summary>
    private sealed class ScriptedSource : IAbilityContentSource
    {
        public AssetLoad<AbilityContent> Load { get; } = new();
        public Exception? Throw;

        public AssetLoad<AbilityContent> StartLoad(string address)
        {
            Assert.Equal("AbilityContent", address);
            if (Throw != null)
                throw Throw;
            return Load;
        }
    }

    private static (HeadlessHost, ResourcesManager, ScriptedSource) Make()
    {
        var host = new HeadlessHost();
        var source = new ScriptedSource();
        return (host, new ResourcesManager(host.Context, new TemplateLibrary(), new AbilityContentLoader(source)), source);
    }

    [Fact]
    public async Task Progress_follows_the_load_then_is_1_a_full_second_before_the_catalogue_is_stored()
    {
        var (host, resources, source) = Make();
        var content = new AbilityContent();
        var task = host.Start(resources.LoadAbilities);

        // LoadAbilities already holds this load, since Start runs it up to its first wait; the
        // next frame copies the 0.25 into LoadResourceProgress.
        source.Load.Report(0.25f);
        host.RunFrames(1);
        Assert.Equal(0.25f, resources.LoadResourceProgress);

        source.Load.Succeed(content);
        host.RunFrames(2);
        Assert.Equal(1f, resources.LoadResourceProgress);
        // Full progress does not end the task: a one second wait follows before the catalogue is
        // stored.
        Assert.False(task.IsCompleted);

        // That makes 57 frames since the load succeeded, still short of the full second; the wait
        // must then end within the next 1.1 seconds.
        host.RunFrames(55);
        Assert.False(task.IsCompleted);
        Assert.True(host.RunUntil(() => task.IsCompleted, TimeSpan.FromSeconds(1.1)));
        Assert.True(await task);
        Assert.Same(content, Config.AbilityContent);
    }

    [Fact]
    public async Task Load_done_in_the_first_frame_still_waits_the_second()
    {
        var (host, resources, source) = Make();
        // Completed before the start, so there is no loading phase and just the closing wait is
        // left to measure.
        source.Load.Succeed(new AbilityContent());
        var task = host.Start(resources.LoadAbilities);
        host.RunFrames(30);
        Assert.False(task.IsCompleted);
        Assert.True(host.RunUntil(() => task.IsCompleted, TimeSpan.FromSeconds(1)));
        Assert.True(await task);
    }

    [Fact]
    public async Task Failed_load_gives_false_without_error_lines_and_keeps_the_stored_catalogue()
    {
        // Created before the load runs, so that any event it sent would be captured and fail the
        // empty check below.
        using var analytics = new AnalyticsFixture();
        var (host, resources, source) = Make();
        // Another test may have stored a catalogue already, so the check is for the same object
        // and not for null.
        var before = Config.AbilityContent;
        // Failing without an exception is an ordinary result: the task gives false and leaves
        // neither error lines nor analytics events.
        source.Load.Fail(null);
        var task = host.Start(resources.LoadAbilities);
        Assert.True(host.RunUntil(() => task.IsCompleted, TimeSpan.FromSeconds(2)));
        Assert.False(await task);
        Assert.Same(before, Config.AbilityContent);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == ELogLevel.Error);
        Assert.Empty(analytics.Sink.Events);
    }

    [Fact]
    public async Task Throwing_load_logs_three_lines_reports_and_gives_false()
    {
        using var analytics = new AnalyticsFixture();
        var (host, resources, source) = Make();
        source.Throw = new InvalidOperationException("no loader");
        var task = host.Start(resources.LoadAbilities);
        // The exception comes out of StartLoad before any wait, so the task ends inside Start
        // without a single frame.
        Assert.True(task.IsCompleted);
        Assert.False(await task);
        var errors = host.Log.Lines.Where(l => l.Level == ELogLevel.Error).Select(l => l.Message).ToList();
        // The texts of the first two lines are fixed below; the third is just counted.
        Assert.Equal(3, errors.Count);
        Assert.Equal("Error in ResourceManager.LoadAbilities", errors[0]);
        Assert.Equal("no loader", errors[1]);
        Assert.Equal("no loader", analytics.Sink.LastService("exception_load_abilities")!["error_msg"]);
    }

    [Fact]
    public async Task A_manager_given_no_catalogue_loader_gives_false_with_a_warning_and_keeps_the_stored_catalogue()
    {
        using var analytics = new AnalyticsFixture();
        var host = new HeadlessHost();
        var resources = new ResourcesManager(host.Context, new TemplateLibrary());
        var before = Config.AbilityContent;
        var task = host.Start(resources.LoadAbilities);
        // With no loader there is nothing to wait for, so the task is complete as soon as Start
        // returns.
        Assert.True(task.IsCompleted);
        Assert.False(await task);
        Assert.Same(before, Config.AbilityContent);
        Assert.Contains(host.Log.Lines, l => l.Level == ELogLevel.Warning && l.Message.Contains("ability catalogue", StringComparison.Ordinal));
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == ELogLevel.Error);
        Assert.Empty(analytics.Sink.Events);
    }

    [Fact]
    public async Task Shipped_catalogue_loads_from_the_packaged_file_with_painted_icons()
    {
        var host = new HeadlessHost();
        var resources = new ResourcesManager(host.Context, new TemplateLibrary(), new AbilityContentLoader());
        var task = host.Start(resources.LoadAbilities);
        // The file is read in real time, so the asynchronous run is used in place of the
        // frame-only RunUntil of the scripted tests.
        Assert.True(await host.RunUntilAsync(() => task.IsCompleted, TimeSpan.FromSeconds(60)));
        Assert.True(await task);
        var item = Config.AbilityContent!.GetAbilityItem(Tarnhold.Game.Battle.Protocol.Abilities.EAbilityType.Bait)!;
        Assert.Equal("ability/Bait", item.icon!.Id);
        // The icon must be in the host's own atlas; an Id on the item alone would not show that it
        // was painted there.
        Assert.True(host.Context.Atlas.Has("ability/Bait"));
    }

    [Fact]
    public async Task File_source_refuses_an_address_that_leaves_the_data_folder()
    {
        // The refusal comes back as a failed load and not as an exception, so a caller has to look
        // at Status. No host or frames are involved.
        var load = new AbilityContentFileSource().StartLoad("../secrets");
        await Task.Yield();
        Assert.True(load.IsDone);
        Assert.Equal(EAssetLoadStatus.Failed, load.Status);
    }
}
