/*
 * Runs tweens on a scene object through a headless host and compares the transform with values
 * worked out from elapsed frames. Tweens are made by calls on the transform, and the TweenManager
 * of the host's context drives them as frames run and drops them when they finish or their object
 * is destroyed. The tests also cover killing, rewinding, looping, sequences and changes made from
 * inside a tick. Midpoint checks set a linear ease, so that progress equals elapsed time over
 * duration.
 */
using System.Numerics;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Tweening;

namespace Tarnhold.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// A frame is 0.05 s, so 20 frames make one second at normal time scale; the frame counts in
    /// the tests rest on this. Each call builds its own host, which keeps runs independent.
    /// </summary>
    private static (HeadlessHost Host, Transform T) Make()
    {
        var host = new HeadlessHost(frameSeconds: 0.05);
        var go = host.Context.Scenes.Active.CreateObject("Thing");
        return (host, go.Transform);
    }

    /// <summary>
    /// Compares by distance because stepped float arithmetic need not land on the exact value.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"expected {expected}, got {actual}");

    [Fact]
    public void Tweens_reach_their_end_values_after_their_time_and_then_complete_once()
    {
        var (host, t) = Make();
        int done = 0;
        t.TweenMove(new Vector3(10, 0, 0), 0.5f).SetEase(EEase.Linear).OnComplete(() => done++);
        t.TweenScale(2f, 1f).SetDelay(0.5f);
        t.TweenRotate(90f, 0.2f);
        // Five frames are 0.25 s: the move is halfway, at 5, while the scale tween is still inside
        // its 0.5 s delay and must not have touched the scale.
        host.RunFrames(5);
        Assert.Equal(5f, t.Position.X, 3);
        Assert.Equal(1f, t.LocalScale.X, 3);
        // 31 frames in all, 1.55 s, just past the longest tween, whose delay and duration add up
        // to 1.5 s.
        host.RunFrames(26);
        AssertNear(new Vector3(10, 0, 0), t.Position);
        AssertNear(new Vector3(2, 2, 2), t.LocalScale);
        Assert.Equal(90f, t.LocalRotation, 3);
        Assert.Equal(1, done);
        Assert.Equal(0, TweenManager.For(host.Context).Count);
    }

    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, 10f)]
    public void Kill_stops_where_it_is_or_jumps_to_the_end(bool complete, float expectedX)
    {
        var (host, t) = Make();
        int done = 0;
        t.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetEase(EEase.Linear).OnComplete(() => done++);
        // Six frames are 0.3 s of a one-second move, so X is 3 when the kill comes. Completing
        // instead jumps to 10 and fires the callback.
        host.RunFrames(6);
        Assert.Equal(1, t.KillTweens(complete));
        // More than the time left on the move, so a tween that survived the kill would show in X
        // or in done.
        host.RunFrames(30);
        Assert.Equal(expectedX, t.LocalPosition.X, 3);
        Assert.Equal(complete ? 1 : 0, done);
    }

    [Fact]
    public void Rewind_restores_the_start_values_of_every_tween_of_the_target()
    {
        var (host, t) = Make();
        t.LocalPosition = new Vector3(1, 2, 0);
        t.TweenPunchPosition(new Vector3(0, -10, 0), 0.3f, 4, 0.5f);
        t.TweenPunchScale(new Vector3(0.1f, -0.15f, 0), 0.7f, 8, 1f);
        t.TweenRotate(45f, 1f);
        // 0.15 s is inside the shortest tween's 0.3 s, so all three are still under way when
        // rewound.
        host.RunFrames(3);
        Assert.NotEqual(new Vector3(1, 2, 0), t.LocalPosition);
        Assert.Equal(3, t.RewindTweens());
        AssertNear(new Vector3(1, 2, 0), t.LocalPosition);
        AssertNear(Vector3.One, t.LocalScale);
        Assert.Equal(0f, t.LocalRotation);
        // Half a second would outlast the 0.3 s punch, yet three tweens remain to be killed below:
        // rewinding holds them at the start without removing them.
        host.RunFrames(10);
        AssertNear(new Vector3(1, 2, 0), t.LocalPosition);
        Assert.Equal(3, t.KillTweens());
    }

    [Fact]
    public void Punches_and_shakes_end_where_they_started_and_a_seed_repeats_a_shake()
    {
        var (host, t) = Make();
        t.LocalPosition = new Vector3(3, 3, 0);
        t.TweenPunchPosition(new Vector3(0, -10, 0), 0.2f, 4, 0.5f);
        host.RunFrames(1);
        Assert.NotEqual(3f, t.LocalPosition.Y);
        host.RunFrames(10);
        AssertNear(new Vector3(3, 3, 0), t.LocalPosition);

        var samples = new List<Vector3>[2];
        for (int run = 0; run < 2; run++)
        {
            var (h, s) = Make();
            s.TweenShakePosition(1f, new Vector3(5, 5, 0), 10, seed: 42);
            samples[run] = new List<Vector3>();
            // The shake lasts 20 frames; the extra five let it settle back at its start.
            for (int i = 0; i < 25; i++)
            {
                h.RunFrames(1);
                samples[run].Add(s.LocalPosition);
            }
            AssertNear(Vector3.Zero, s.LocalPosition);
        }
        Assert.Equal(samples[0], samples[1]);
        // Guards against two runs that match only because nothing moved.
        Assert.Contains(samples[0], p => p != Vector3.Zero);
    }

    [Fact]
    public void An_infinite_yoyo_goes_back_and_forth_until_killed()
    {
        var (host, t) = Make();
        var tween = t.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetEase(EEase.Linear).SetLoops(-1, ELoopType.Yoyo);
        // One way takes 20 frames, so X is 10 at frame 20, 5 at frame 30 on the way back and 0 at
        // frame 40. The later 200 frames are five full round trips.
        host.RunFrames(20);
        Assert.Equal(10f, t.LocalPosition.X, 3);
        host.RunFrames(10);
        Assert.Equal(5f, t.LocalPosition.X, 3);
        host.RunFrames(10);
        Assert.Equal(0f, t.LocalPosition.X, 3);
        host.RunFrames(200);
        Assert.True(tween.IsActive);
        t.KillTweens();
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Unscaled_tweens_ignore_the_time_scale()
    {
        var (host, t) = Make();
        // With scaled time stopped, the unscaled tween still covers 0.5 s in ten frames and
        // reaches 5; the other cannot leave 0.
        host.Context.Clock.TimeScale = 0f;
        t.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetEase(EEase.Linear).SetUpdate(unscaled: true);
        var other = host.Context.Scenes.Active.CreateObject("Other").Transform;
        other.TweenLocalMove(new Vector3(10, 0, 0), 1f);
        host.RunFrames(10);
        Assert.Equal(5f, t.LocalPosition.X, 3);
        Assert.Equal(0f, other.LocalPosition.X);
    }

    [Fact]
    public void A_sequence_runs_its_parts_in_order_with_joins_intervals_and_callbacks()
    {
        var (host, t) = Make();
        var calls = new List<string>();
        var seq = TweenManager.For(host.Context).Sequence();
        // Resulting timeline: move and scale together from 0 to 0.5 s, a gap to 1.0 s, the
        // callback, then the rotation from 1.0 to 1.5 s.
        seq.Append(t.TweenLocalMove(new Vector3(10, 0, 0), 0.5f).SetEase(EEase.Linear))
            .Join(t.TweenScale(3f, 0.5f).SetEase(EEase.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => calls.Add("after interval"))
            .Append(t.TweenRotate(180f, 0.5f).SetEase(EEase.Linear));
        seq.OnComplete(() => calls.Add("done"));
        host.RunFrames(5);
        Assert.Equal(5f, t.LocalPosition.X, 3);
        Assert.Equal(2f, t.LocalScale.X, 3);
        // Frame 15 is 0.75 s, inside the interval, so neither the callback nor the rotation may
        // have begun.
        host.RunFrames(10);
        Assert.Equal(0f, t.LocalRotation, 3);
        Assert.Empty(calls);
        // Frame 21 is 1.05 s: the rotation is 0.05 s into its 0.5 s, a tenth of 180 degrees.
        host.RunFrames(6);
        Assert.Equal(new[] { "after interval" }, calls);
        Assert.Equal(18f, t.LocalRotation, 2);
        host.RunFrames(10);
        Assert.Equal(new[] { "after interval", "done" }, calls);
        Assert.Equal(180f, t.LocalRotation, 3);
    }

    [Fact]
    public void Tweens_made_or_put_in_a_sequence_during_a_tick_are_driven_from_the_next_frame_and_only_once()
    {
        var (host, t) = Make();
        var manager = TweenManager.For(host.Context);
        var other = host.Context.Scenes.Active.CreateObject("Other").Transform;
        Tween? made = null;
        Tween? sequence = null;
        Tween? later = null;
        // Lasts exactly one frame, so its callback fires during the first tick. By then later has
        // been assigned below, which makes the null-forgiving use valid.
        t.TweenLocalMove(new Vector3(1, 0, 0), 0.05f).OnComplete(() =>
        {
            // Runs inside the tick, before the walk reaches the tween below.
            sequence = manager.Sequence().Append(later!);
            made = t.TweenScale(2f, 1f).SetEase(EEase.Linear);
        });
        later = other.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetEase(EEase.Linear);

        host.RunFrames(1);
        Assert.Equal(0f, other.LocalPosition.X);
        Assert.Equal(1f, t.LocalScale.X, 3);
        // Counts the sequence and the new scale tween: the finished move is gone, and the tween
        // put in the sequence is no longer counted by itself.
        Assert.Equal(2, manager.Count);

        host.RunFrames(1);
        // One frame of a one-second move over 10 units is 0.5; driving it both alone and through
        // the sequence would give more.
        Assert.Equal(0.5f, other.LocalPosition.X, 3);
        Assert.Equal(1.05f, t.LocalScale.X, 3);
        Assert.True(made!.IsActive && sequence!.IsActive);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_are_dropped()
    {
        var (host, t) = Make();
        int done = 0;
        t.TweenMove(new Vector3(1, 0, 0), 1f).OnComplete(() => done++);
        t.GameObject.Destroy();
        // Longer than the tween's second, so a tween still alive would have completed and raised
        // done.
        host.RunFrames(30);
        Assert.Equal(0, done);
        Assert.Equal(0, TweenManager.For(host.Context).Count);
    }

    /// <summary>
    /// Expected values follow from the curves: InQuad is 0.5² = 0.25, OutQuad is 1 − 0.5² = 0.75,
    /// and OutSine at a third is sin 30° = 0.5. The Back curves are checked at an end, which must
    /// be met exactly despite their overshoot.
    /// </summary>
    [Theory]
    [InlineData(EEase.Linear, 0.25f, 0.25f)]
    [InlineData(EEase.InQuad, 0.5f, 0.25f)]
    [InlineData(EEase.OutQuad, 0.5f, 0.75f)]
    [InlineData(EEase.InCubic, 0.5f, 0.125f)]
    [InlineData(EEase.OutSine, 1f / 3f, 0.5f)]
    [InlineData(EEase.OutBack, 1f, 1f)]
    [InlineData(EEase.InBack, 0f, 0f)]
    public void Easing_curves(EEase ease, float t, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
}
