/*
 * Creates cohort views from their prefabs and checks what the player hears and sees of them: the
 * marching voice, the animated sheet, the floating change text, the plate colour, the draw order
 * and the ability strip. Sound is read from the recorded voices and drawing from the recording
 * renderer, so neither needs a device. Setting Count, visibility or position takes effect at once
 * in most checks, while volume, animation and fading need frames to run. The last test covers the
 * monument, which lives on its own clock.
 */
using System.Numerics;
using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Client.Art;

namespace Tarnhold.Game.Tests.Battle.Client;

public class CohortViewTests
{
    private static InfantryCohortView View(DriverFixture f) => f.Resources.InstantiateBattlePrefab<InfantryCohortView>()!;

    /// <summary>
    /// Voices keeps stopped voices too, so this is the history of the sounds started, in order.
    /// </summary>
    private static List<string> Played(DriverFixture f) => f.Audio.Voices.Select(v => v.Clip.Name).ToList();

    /// <summary>
    /// Also asserts that exactly one voice is playing, so an old march left running beside a new
    /// one fails here.
    /// </summary>
    private static RecordedVoice Playing(DriverFixture f) => Assert.Single(f.Audio.Voices, v => v.IsPlaying);

    [Fact]
    public void The_marching_sound_changes_at_44_units_and_keeps_playing_on_the_same_side()
    {
        using var f = new DriverFixture();
        var view = View(f);
        view.Count = 43;
        Assert.Equal([BaseCohortView.SmallCohortMusic], Played(f));
        Assert.True(Playing(f).Loop);
        // Still below 44, so no second voice may start; a restart would be heard as a jump in the
        // loop.
        view.Count = 12;
        Assert.Equal([BaseCohortView.SmallCohortMusic], Played(f));
        view.Count = 44;
        view.Count = 200;

        Assert.Equal([BaseCohortView.SmallCohortMusic, BaseCohortView.BigCohortMusic], Played(f));
        Assert.Equal(BaseCohortView.BigCohortMusic, Playing(f).Clip.Name);
        Assert.Equal("200", view.captionText.Text);
    }

    [Theory]
    [InlineData(43, BaseCohortView.ShaqiSoldatMixer)]
    [InlineData(44, BaseCohortView.ArmiaSoldatMixer)]
    public void The_marching_sound_follows_the_sound_volume_through_its_own_group(int count, string group)
    {
        using var f = new DriverFixture();
        var view = View(f);
        var mixer = AudioSystem.For(f.Host.Context).Mixer;
        view.Count = count;
        Assert.Equal(1f, Playing(f).Gain, 4);

        // -20 dB is a gain of 10^(-20/20) = 0.1. The mixer change reaches a voice that is already
        // playing on the next frame.
        mixer.SetFloat("Sounds", -20f);
        f.Host.RunFrames(1);
        Assert.Equal(0.1f, Playing(f).Gain, 4);
        // Exposes the group's own volume under its name, so that silencing it proves the voice
        // runs through that group and not just through the common sounds volume.
        mixer.Expose(group, mixer.FindGroup(group)!);
        mixer.SetFloat(group, AudioMixer.SilenceDb);
        f.Host.RunFrames(1);
        Assert.Equal(0f, Playing(f).Gain);
    }

    [Fact]
    public void The_march_plays_on_the_clock_while_shown_stands_while_hidden_and_keeps_its_place_when_the_speed_changes()
    {
        using var f = new DriverFixture();
        var view = View(f);
        var sheet = view.body;
        var clock = f.Host.Context.Clock;
        sheet.SetFloat(AnimatedSheet.AnimationSpeedProperty, 4f);
        float phase = sheet.Phase;
        double time = clock.Time;
        f.Host.RunFrames(30);
        Assert.True(clock.Time - time > 0.2);
        // The phase grows by speed times clock time, so 0.25 s at speed 4 adds 1. Real clock time
        // is used because the frame length is not fixed here.
        Assert.Equal(phase + 4f * (float)(clock.Time - time), sheet.Phase, 3);

        phase = sheet.Phase;
        view.SetVisible(false);
        f.Host.RunFrames(30);
        // Time spent hidden must not count, otherwise the march would jump ahead when shown.
        Assert.Equal(phase, sheet.Phase, 4);

        view.SetVisible(true);
        time = clock.Time;
        f.Host.RunFrames(10);
        Assert.Equal(phase + 4f * (float)(clock.Time - time), sheet.Phase, 3);

        phase = sheet.Phase;
        sheet.SetFloat(AnimatedSheet.AnimationSpeedProperty, 10f);
        // Read without running a frame: a phase computed as total time times speed would leap when
        // 4 becomes 10. Only the time after the change may run at the new rate.
        Assert.Equal(phase, sheet.Phase, 4);
        time = clock.Time;
        f.Host.RunFrames(10);
        Assert.Equal(phase + 10f * (float)(clock.Time - time), sheet.Phase, 3);
    }

    [Fact]
    public void A_hidden_cohort_falls_silent_and_marches_on_when_shown_again()
    {
        using var f = new DriverFixture();
        var view = View(f);
        view.SetVisible(false);
        // No count has been set yet, so there is no march to choose and showing the view must not
        // start one.
        Assert.Empty(f.Audio.Voices);
        view.SetVisible(true);
        Assert.Empty(f.Audio.Voices);

        view.Count = 50;
        view.SetVisible(false);
        Assert.DoesNotContain(f.Audio.Voices, v => v.IsPlaying);
        view.SetVisible(true);
        Assert.Equal(BaseCohortView.BigCohortMusic, Playing(f).Clip.Name);
        // The voice stopped by hiding stays in the list and showing starts a second one.
        Assert.Equal(2, f.Audio.Voices.Count);
    }

    [Theory]
    [InlineData(3, "+3")]
    [InlineData(-5, "-5")]
    [InlineData(0, "0")]
    public void A_change_floats_with_its_sign(int change, string text)
    {
        using var f = new DriverFixture();
        var view = View(f);
        view.SetPosition(new Vector2(10, 10));
        view.ShowChangeUnits(change);
        var caption = view.captionDamage;
        Assert.Equal(text, caption.Text);
        Assert.True(caption.ActiveSelf);
        // It starts 3.94 above the cohort's anchor (0.4 above its centre); its first frame has run.
        float startY = 10f + 0.4f + 3.94f;
        Assert.Equal(10f - 1.309999f, caption.Position.X, 4);
        // The upper margin leaves room for the little it has risen since it appeared.
        Assert.InRange(caption.Position.Y, startY, startY + 0.1f);

        f.Host.RunUntil(() => !caption.ActiveSelf, TimeSpan.FromSeconds(2));
        // The text rises 5 in all, here from 14.34 to 19.34, and is switched off at the top.
        Assert.Equal(startY + 5f, caption.Position.Y, 3);

        // A new change starts again from the start position.
        view.ShowChangeUnits(change);
        Assert.InRange(caption.Position.Y, startY, startY + 0.1f);
    }

    /// <summary>
    /// Rows are 0 up, 1 left, 2 down and 3 right. Up reaches to 45° on either side, so the pair at
    /// 44° and 46° falls on both sides of that border.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0)]
    [InlineData(10f, 0f, 3)]
    [InlineData(-10f, 0f, 1)]
    [InlineData(0f, -10f, 2)]
    [InlineData(7.193f, 6.947f, 3)] // 46° to the right
    [InlineData(6.947f, 7.193f, 0)] // 44°
    public void The_sheet_row_follows_the_walking_direction(float dx, float dy, int row)
    {
        using var f = new DriverFixture();
        var view = View(f);
        view.SetPosition(new Vector2(50, 50));
        // The first argument is the point the cohort heads for, not a direction, so the offset is
        // added to its position. The sheet runs at four times the walking speed: 2 gives 8.
        view.SetAnimationFrame(new Vector3(50 + dx, 50 + dy, 0), 2f);
        Assert.Equal(row, view.SheetRow);
        Assert.Equal(8f, view.SheetSpeed);
    }

    [Fact]
    public void The_sheet_shows_the_latest_turn_and_speed_through_a_walk_with_a_stun()
    {
        using var f = new DriverFixture();
        var view = View(f);
        view.SetPosition(new Vector2(50, 50));
        // Each step: where the cohort heads, its speed, and the row and frame rate the sheet shows.
        (float Dx, float Dy, float Speed, int Row, float Frames)[] walk =
        [
            (0f, 10f, 2f, 0, 8f), (0f, 10f, 2f, 0, 8f), (10f, 0f, 2f, 3, 8f), (10f, 0f, 0f, 3, 0f),
            (10f, 0f, 2f, 3, 8f), (0f, -10f, 1.5f, 2, 6f), (0f, 10f, 1.5f, 0, 6f), (-10f, 0f, 0f, 1, 0f),
        ];
        foreach (var step in walk)
        {
            view.SetAnimationFrame(new Vector3(50 + step.Dx, 50 + step.Dy, 0), step.Speed);
            Assert.Equal((step.Row, step.Frames), (view.SheetRow, view.SheetSpeed));
        }
    }

    [Fact]
    public void The_plate_takes_the_owners_colour_on_the_unit_scale()
    {
        using var f = new DriverFixture();
        var view = View(f);
        // Red, green and blue come in on the 0 to 255 scale and are divided by 255, while alpha is
        // already on the unit scale and stays 1.
        view.Color = new Color(214, 137, 134, 1);
        Assert.Equal(new Color(214 / 255f, 137 / 255f, 134 / 255f, 1f), view.Color);
    }

    [Fact]
    public void A_removed_cohort_leaves_the_map_at_once_and_the_next_one_is_drawn_after_those_made_before_it()
    {
        using var f = new DriverFixture();
        var renderer = (RecordingRenderer)f.Host.Renderer;
        var views = new[] { View(f), View(f), View(f) };
        for (int k = 0; k < views.Length; k++)
        {
            views[k].SetPosition(new Vector2(20 + 4 * k, 20));
            // The counts 11, 22 and 33 serve as names, since the caption text is what identifies a
            // view among the draw calls.
            views[k].Count = 11 * (k + 1);
        }
        views[0].DestroyObject();
        Assert.DoesNotContain("11", Counts(f, renderer));
        f.Host.RunFrames(1);
        // The newest view takes the place the removed one left in the pool, and still draws last.
        var newest = View(f);
        newest.SetPosition(new Vector2(40, 20));
        newest.Count = 44;
        // Order matters in this comparison: the text calls come in draw order, so a view that
        // reused a pooled object must not also take over its old place.
        Assert.Equal(["22", "33", "44"], Counts(f, renderer));
    }

    private static List<string?> Counts(DriverFixture f, RecordingRenderer renderer)
    {
        // Puts the cohorts, which stand between x 20 and 40, in the camera's sight before the
        // frame is drawn.
        f.Host.Context.Camera.Position = new Vector2(30, 20);
        f.Host.RunFrames(1);
        return renderer.Calls.Where(c => c.Kind == EDrawKind.Text).Select(c => c.Text).ToList();
    }

    [Fact]
    public void A_strip_built_with_the_first_ability_stands_over_the_cohort_and_marches_with_it()
    {
        using var f = new DriverFixture();
        var view = View(f);
        view.SetCohortPosition(new Vector3(30, 20, 0));
        view.AbilityIndicatorView.InitView(false);
        // The cohort moves between InitView and the first ability. The strip must appear at the
        // current place, (32.1, 22.1), and not at the one known at InitView.
        view.SetCohortPosition(new Vector3(31, 20, 0));
        view.AbilityIndicatorView.AddAbility(Tarnhold.Game.Battle.Protocol.Abilities.EAbilityType.Sapper);
        var strip = view.Strip.Transform;
        Assert.Equal(new Vector3(31 + 1.1f, 20 + 2.1f, 0), strip.Position);
        view.SetCohortPosition(new Vector3(40, 25, 0));
        Assert.Equal(new Vector3(40 + 1.1f, 25 + 2.1f, 0), strip.Position);
        // The strip's offset must not leak into the cohort's own position.
        Assert.Equal(new Vector3(40, 25, 0), view.Position);
    }

    [Fact]
    public void A_monument_fades_and_removes_itself()
    {
        using var f = new DriverFixture();
        f.Factory.CreateMonument(new Vector2(30, 30), new Color(0.8f, 0.5f, 0.5f));
        var monument = f.Container.Find("MonumentOfCohortView")!;
        Assert.True(f.Host.RunUntil(() => !monument.IsAlive, TimeSpan.FromSeconds(4.6)));
        // Together with the 4.6 s limit above, this pins the removal to between 4.4 and 4.6 s, so
        // a monument that vanishes too early fails as well.
        Assert.False(f.Host.Clock.Time < 4.4);
    }
}
