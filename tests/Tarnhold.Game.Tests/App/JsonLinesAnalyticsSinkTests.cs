/*
 * Pins the JSON text of an analytics event and the way the sink writes it to disk. Two tests call
 * the static Format with a fixed time and compare whole lines; the other two send events through a
 * sink and dispose it, once in a fresh temporary folder and once on a path that cannot be created.
 */
using Microsoft.Extensions.Time.Testing;
using Tarnhold.Game.App.Analytics;

namespace Tarnhold.Game.Tests.App;

public class JsonLinesAnalyticsSinkTests
{
    /// <summary>
    /// The 5 seconds and 250 milliseconds show up as 05.250 in the expected text, which pins zero
    /// padding and millisecond precision; the UTC kind goes with the closing Z.
    /// </summary>
    private static readonly DateTime Time = new(2026, 12, 26, 10, 0, 5, 250, DateTimeKind.Utc);

    [Fact]
    public void Line_holds_receiver_name_and_escaped_parameters()
    {
        // The quote in the key and the newline in the value must come out escaped, while the plus
        // sign and the Cyrillic letters must stay readable.
        var e = new AnalyticsEvent(EAnalyticsReceiver.Tracker, "shop_buy_Gold_player",
            new[] { new KeyValuePair<string, string>("Core + dev\"1", "Имя\n") });
        Assert.Equal(
            "{\"time\":\"2026-12-26T10:00:05.250Z\",\"receiver\":\"tracker\",\"name\":\"shop_buy_Gold_player\",\"params\":{\"Core + dev\\\"1\":\"Имя\\n\"}}",
            JsonLinesAnalyticsSink.Format(e, Time));
    }

    [Fact]
    public void Bare_event_has_null_params()
    {
        var e = new AnalyticsEvent(EAnalyticsReceiver.Service, "settings", null);
        Assert.Equal("{\"time\":\"2026-12-26T10:00:05.250Z\",\"receiver\":\"service\",\"name\":\"settings\",\"params\":null}",
            JsonLinesAnalyticsSink.Format(e, Time));
    }

    [Fact]
    public async Task Sink_appends_one_line_per_event_to_the_state_folder_stamped_by_the_wall_clock()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tarnhold-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Neither the folder nor its state subfolder exists yet, so the sink has to create
            // both.
            var sink = JsonLinesAnalyticsSink.InFolder(Path.Combine(folder, "state"), new FakeTimeProvider(new DateTimeOffset(Time)));
            sink.Send(new AnalyticsEvent(EAnalyticsReceiver.Tracker, "a", null));
            sink.Send(new AnalyticsEvent(EAnalyticsReceiver.Service, "b", null));
            // The file is read only after disposal, which must have finished the writes and let go
            // of the file.
            await sink.DisposeAsync();
            var lines = await File.ReadAllLinesAsync(Path.Combine(folder, "state", "analytics.jsonl"));
            Assert.Equal(2, lines.Length);
            Assert.StartsWith("{\"time\":\"2026-12-26T10:00:05.250Z\",", lines[0]);
            Assert.Contains("\"name\":\"a\"", lines[0]);
            Assert.Contains("\"receiver\":\"service\"", lines[1]);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
        }
    }

    [Fact]
    public async Task Unwritable_path_makes_a_silent_sink()
    {
        var file = Path.GetTempFileName();
        try
        {
            // A folder path below a plain file cannot be created.
            var sink = new JsonLinesAnalyticsSink(Path.Combine(file, "sub", "analytics.jsonl"), new FakeTimeProvider());
            // There is no assertion because the test passes when construction, sending and
            // disposal all finish without throwing.
            sink.Send(new AnalyticsEvent(EAnalyticsReceiver.Tracker, "a", null));
            await sink.DisposeAsync();
        }
        finally
        {
            File.Delete(file);
        }
    }
}
