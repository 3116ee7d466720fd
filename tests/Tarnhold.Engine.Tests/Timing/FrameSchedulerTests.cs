/*
 * Checks when waiting work resumes, by stepping a HeadlessHost a known number of frames and
 * comparing the frame count or thread seen at resumption. It covers async waits on the scheduler,
 * actions queued on the dispatcher, and iterator routines that yield wait objects. Time moves only
 * through RunFrames, so an expected frame is the span divided by the frame length, after time
 * scaling where the wait follows scaled time.
 */
using Tarnhold.Engine.Hosting;

namespace Tarnhold.Engine.Tests.Timing;

public class FrameSchedulerTests
{
    /// <summary>
    /// At 60 frames a second, one second takes 60 frames; at scale 0.5 a frame counts for half, so
    /// 120. Real time ignores the scale, even a scale of 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0f, 60)]
    [InlineData(false, 0.5f, 120)]
    [InlineData(true, 0.5f, 60)]
    [InlineData(true, 0f, 60)]
    public void Delay_completes_after_its_time_in_scaled_or_real_time(bool realtime, float timeScale, int expectedFrames)
    {
        var host = new HeadlessHost(frameSeconds: 1.0 / 60.0);
        host.Context.Clock.TimeScale = timeScale;
        int? doneAt = null;
        host.Start(async () =>
        {
            await host.Scheduler.Delay(1.0, realtime);
            doneAt = host.Clock.FrameCount;
        });
        // Stopping one frame short proves the delay does not end early; the single frame after it
        // proves it is not late.
        host.RunFrames(expectedFrames - 1);
        Assert.Null(doneAt);
        host.RunFrames(1);
        Assert.Equal(expectedFrames, doneAt);
    }

    [Fact]
    public void Waits_resume_on_the_frame_thread_and_cancellation_ends_them()
    {
        var host = new HeadlessHost();
        int frameThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        bool flag = false;
        using var cts = new CancellationTokenSource();
        Task? cancelled = null;
        host.Start(async () =>
        {
            await host.Scheduler.NextFrame();
            threads.Add(Environment.CurrentManagedThreadId);
            await host.Scheduler.WaitUntil(() => flag);
            threads.Add(Environment.CurrentManagedThreadId);
        });
        // The task is kept so that its state can be read after the token is cancelled.
        host.Start(() => cancelled = host.Scheduler.Delay(10, ct: cts.Token));

        host.RunFrames(3);
        // NextFrame has resumed, but WaitUntil still holds the second entry back because flag is
        // false.
        Assert.Single(threads);
        flag = true;
        cts.Cancel();
        host.RunFrames(1);
        Assert.Equal(new[] { frameThread, frameThread }, threads);
        Assert.True(cancelled!.IsCanceled);
    }

    [Fact]
    public async Task Dispatcher_runs_actions_queued_from_another_thread_on_the_next_frame()
    {
        var host = new HeadlessHost();
        var ran = new List<(int Value, int Thread)>();
        await Task.Run(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                // A for loop has one variable shared by its closures, so without this copy the
                // queued actions would read 3, its final value.
                int v = i;
                host.Dispatcher.Enqueue(() => ran.Add((v, Environment.CurrentManagedThreadId)));
            }
        });
        Assert.Empty(ran);
        // Read after the await, since the test may continue on a different thread from the one it
        // began on, and RunFrames is called from this one.
        int frameThread = Environment.CurrentManagedThreadId;
        host.RunFrames(1);
        Assert.Equal(new[] { (0, frameThread), (1, frameThread), (2, frameThread) }, ran);
    }

    [Fact]
    public void Routine_waits_follow_scaled_and_real_time()
    {
        var host = new HeadlessHost(frameSeconds: 0.1);
        host.Context.Clock.TimeScale = 0.5f;
        var marks = new List<string>();
        System.Collections.IEnumerator Body()
        {
            yield return new Tarnhold.Engine.Timing.WaitForSecondsRealtime(0.3);
            marks.Add("real@" + host.Clock.FrameCount);
            yield return new Tarnhold.Engine.Timing.WaitForSeconds(0.3);
            marks.Add("scaled@" + host.Clock.FrameCount);
        }
        host.Context.Routines.Start(Body());
        host.RunFrames(12);
        // The real wait takes 0.3 / 0.1 = 3 frames. The scaled one gains 0.05 a frame, so it needs
        // 6 more and ends on frame 9.
        Assert.Equal(new[] { "real@3", "scaled@9" }, marks);
    }

    [Fact]
    public void One_kept_wait_yielded_again_waits_each_new_span_from_when_it_is_yielded()
    {
        var host = new HeadlessHost(frameSeconds: 0.1);
        var marks = new List<int>();
        System.Collections.IEnumerator Body()
        {
            var wait = new Tarnhold.Engine.Timing.WaitForSecondsRealtime(0);
            foreach (double span in new[] { 0.3, 0.1, 0.5, 0.0 })
            {
                // The same object is re-armed for each pass; the spans add 3, 1, 5 and 0 frames to
                // the count.
                yield return wait.Again(span);
                marks.Add(host.Clock.FrameCount);
            }
        }
        host.Context.Routines.Start(Body());
        host.RunFrames(15);
        // As fresh waits of those spans would: a zero span is over at once.
        Assert.Equal(new[] { 3, 4, 9, 9 }, marks);
    }

    [Fact]
    public void An_owner_restarting_its_routine_between_frames_keeps_one_and_leaves_the_others_running()
    {
        var host = new HeadlessHost();
        var runner = host.Context.Routines;
        object storm = new(), other = new();
        int otherSteps = 0, stormSteps = 0;
        System.Collections.IEnumerator Forever(Action step)
        {
            while (true)
            {
                step();
                yield return null;
            }
        }
        runner.Start(Forever(() => otherSteps++), other);
        for (int k = 0; k < 1000; k++)
        {
            runner.StopAll(storm);
            runner.Start(Forever(() => stormSteps++), storm);
        }

        // A thousand restarts must leave one storm routine beside the untouched one, since StopAll
        // matches by owner.
        Assert.Equal(2, runner.Count);
        // Cleared so that steps taken while starting do not count; from here a routine must step
        // exactly once a frame.
        stormSteps = otherSteps = 0;
        host.RunFrames(3);
        Assert.Equal(3, stormSteps);
        Assert.Equal(3, otherSteps);
    }
}
