/*
 * Checks that StartTimeline reports its marks in a single line at the first frame and gives null
 * when asked again.
 */
namespace Tarnhold.Desktop.Tests;

public class StartTimelineTests
{
    [Fact]
    public void The_first_frame_line_gives_the_total_since_the_process_started_then_each_step_in_order_once()
    {
        var timeline = new StartTimeline(TimeSpan.FromMilliseconds(80));
        timeline.Mark("window");
        timeline.Mark("first scene");

        var line = timeline.FirstFrame();

        Assert.NotNull(line);
        Assert.Matches(@"^First frame drawn (\d+) ms after the process started \(runtime 80, window \d+, first scene \d+, first frame \d+\)$", line);
        // Split on spaces, "First frame drawn 95 ms" has the total at index 3; it includes the 80
        // ms of runtime.
        int total = int.Parse(line!.Split(' ')[3]);
        Assert.InRange(total, 80, int.MaxValue);
        // Steps noted after the first frame belong to no start.
        timeline.Mark("later");
        Assert.Null(timeline.FirstFrame());
    }
}
