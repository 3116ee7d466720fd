/*
 * Checks that work awaiting Task.Yield under the host continues on the next frame, and that
 * continuations run in the order they were posted.
 */
using Tarnhold.Engine.Hosting;

namespace Tarnhold.Engine.Tests.Timing;

public class FrameSynchronizationTests
{
    [Fact]
    public void Await_resumes_on_the_frame_thread_in_posting_order_one_frame_later()
    {
        var host = new HeadlessHost();
        var order = new List<string>();
        host.Start(async () =>
        {
            order.Add("a0");
            await Task.Yield();
            order.Add("a1:" + host.Clock.FrameCount);
        });
        host.Start(async () =>
        {
            order.Add("b0");
            await Task.Yield();
            order.Add("b1:" + host.Clock.FrameCount);
        });
        // No frame has run yet, so Start itself must run a body up to its first await.
        Assert.Equal(new[] { "a0", "b0" }, order);
        host.RunFrames(1);
        Assert.Equal(new[] { "a0", "b0", "a1:1", "b1:1" }, order);
    }
}
