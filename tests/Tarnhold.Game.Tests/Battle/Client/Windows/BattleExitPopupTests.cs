/*
 * Checks the exit popup of a battle: how it opens and closes, what its surrender button reads, and
 * how its volume controls keep several copies of a level in step. Each test builds a Rig, which
 * prepares the windows, audio and player, and opens the popup through the battle window's leave
 * button. The volume tests then compare the stored setting, the mixer parameter and the slider,
 * which must agree after each change.
 */
using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Localization;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Tests.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Tests.Battle.Client.Windows;

public class BattleExitPopupTests
{
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// The order counts: localization and the seeded settings are in place before the audio
        /// driver is added, and a frame runs before the battle window is set. A level seeded later
        /// could miss whatever reads it at the start.
        /// </summary>
        public Rig(Action<Engine.Storage.ISettings>? seed = null)
        {
            F = new WindowsFixture();
            F.GameCore.Enabled = false;
            StringTables.For(F.Host.Context).LoadFolder(Path.Combine(AppContext.BaseDirectory, "Assets", "Localization"));
            seed?.Invoke(F.Host.Context.Settings);
            var core = F.GameCore.GameObject;
            F.GameCore.audioDriver = core.AddComponent(new AudioDriver());
            F.GameCore.metaPlayer = core.AddComponent(new MetaPlayer());
            // The name carries markup so that a test can tell whether it is shown as plain text.
            F.GameCore.metaPlayer.playerName = "Ulla <b>";
            F.Host.RunFrames(1);
            F.Windows.SetWindow<BattleWindowVM>();
            Window = F.Windows.GetWindow<BattleWindowVM>()!;
            Popup = F.Windows.GetWindow<BattleExitPopupVM>()!;
        }

        public WindowsFixture F { get; }
        public BattleWindowVM Window { get; }
        public BattleExitPopupVM Popup { get; }
        public BattleExitPopupView View => Popup.view!;
        public Engine.Storage.ISettings Settings => F.Host.Context.Settings;

        /// <summary>
        /// Reads the level the mixer is using now, which can differ from the stored setting if the
        /// two fall out of step.
        /// </summary>
        public float Mixer(string parameter)
        {
            AudioSystem.For(F.Host.Context).Mixer.GetFloat(parameter, out var db);
            return db;
        }

        public void Open()
        {
            Window.view!.LeaveFromGameButton!.Press();
            F.Host.RunFrames(1);
        }

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void The_leave_button_opens_the_popup_with_the_player_line_and_the_surrender_caption_and_continue_closes_it()
    {
        using var rig = new Rig();
        rig.Open();

        Assert.True(rig.Popup.IsActive);
        Assert.Equal("Player ID : Ulla <b>", rig.View.idText!.Text);
        // The Text property holds the tag whether or not it is interpreted, so only this check
        // shows that "<b>" appears literally.
        Assert.False(rig.View.idText.RichText);
        Assert.Equal("Surrender", rig.View.surrenderButtonCaption!.Text);

        rig.View.continueButton!.Press();
        Assert.False(rig.Popup.IsActive);
        // Continue has already closed the popup, so it is opened again to try the back button as
        // the second way out.
        rig.Open();
        rig.View.backButton!.Press();
        Assert.False(rig.Popup.IsActive);
    }

    [Fact]
    public void While_spectating_the_surrender_button_reads_exit()
    {
        using var rig = new Rig();
        // Called before the popup opens, so the caption is checked as it stands at opening.
        rig.Window.BattleLost();
        rig.Open();
        Assert.Equal("Exit", rig.View.surrenderButtonCaption!.Text);
    }

    // Muting keeps the level from before and unmuting brings it back; with nothing kept, or with
    // the minimum kept, unmuting gives 0 dB.
    [Theory]
    [InlineData("VolumeOfMusic", "SavedMusicVolume", "Music", -10f, null, -10f)]
    [InlineData("VolumeOfSounds", "SavedSoundsVolume", "Sounds", -10f, null, -10f)]
    [InlineData("VolumeOfMusic", "SavedMusicVolume", "Music", -80f, null, 0f)]
    [InlineData("VolumeOfSounds", "SavedSoundsVolume", "Sounds", -80f, -80f, 0f)]
    [InlineData("VolumeOfSounds", "SavedSoundsVolume", "Sounds", -80f, -35f, -35f)]
    public void A_mute_button_keeps_the_level_and_restores_it(string levelKey, string savedKey, string mixer, float start, float? saved, float afterUnmute)
    {
        using var rig = new Rig(s =>
        {
            s.SetFloat(levelKey, start);
            // A null leaves the key out altogether, which is a different case from a stored
            // minimum.
            if (saved is float v)
                s.SetFloat(savedKey, v);
        });
        rig.Open();
        bool music = mixer == "Music";
        var button = music ? rig.View.musicButton! : rig.View.soundButton!;
        var slider = music ? rig.View.musicSlider! : rig.View.soundSlider!;
        var indicator = music ? rig.View.MusicIndicator : rig.View.SoundIndicator;
        Assert.Equal(start, slider.Value);

        // Rows starting at -80 are already muted, so they skip this press and the one below
        // unmutes them. A row starting at -10 is muted here, which saves -10, and gets it back
        // below; one starting at -80 with -35 saved goes straight to -35.
        if (start > slider.MinValue)
        {
            button.Press();
            // The fallback of 99 is no level used here, so a missing key fails the check.
            Assert.Equal(start, rig.Settings.GetFloat(savedKey, 99f));
            Assert.Equal(slider.MinValue, rig.Settings.GetFloat(levelKey, 99f));
            Assert.Equal(slider.MinValue, rig.Mixer(mixer));
            Assert.Equal(slider.MinValue, slider.Value);
            Assert.True(rig.View.ShowsOff(indicator));
        }
        button.Press();

        Assert.Equal(afterUnmute, rig.Settings.GetFloat(levelKey, 99f));
        Assert.Equal(afterUnmute, rig.Mixer(mixer));
        Assert.Equal(afterUnmute, slider.Value);
        Assert.False(rig.View.ShowsOff(indicator));
    }

    [Fact]
    public void A_slider_stores_its_level_once_after_a_second_opening_and_shows_off_only_at_the_minimum()
    {
        using var rig = new Rig();
        rig.Open();
        // The popup is opened twice on purpose: if the view hooked its slider again at each
        // opening, one change would raise the event twice and the count would be 2.
        rig.View.continueButton!.Press();
        rig.Open();
        int writes = 0;
        rig.View.OnChangeMusicVolume += _ => writes++;

        rig.View.musicSlider!.Value = -20f;
        Assert.Equal(1, writes);
        Assert.Equal(-20f, rig.Settings.GetFloat("VolumeOfMusic", 99f));
        Assert.Equal(-20f, rig.Mixer("Music"));
        Assert.False(rig.View.ShowsOff(rig.View.MusicIndicator));
        rig.View.musicSlider.Value = -80f;
        Assert.True(rig.View.ShowsOff(rig.View.MusicIndicator));
    }

    [Fact]
    public void Closing_the_popup_another_way_leaves_the_levels_alone()
    {
        using var rig = new Rig(s => s.SetFloat("VolumeOfMusic", -20f));
        rig.Open();
        // Closes the popup from the battle window, bypassing its own buttons.
        rig.Window.Disengage();
        Assert.False(rig.Popup.IsActive);
        // Moving the slider after the close must no longer reach the settings, so the seeded -20
        // stays and no level is saved as if muted.
        rig.View.musicSlider!.Value = -50f;
        Assert.Equal(-20f, rig.Settings.GetFloat("VolumeOfMusic", 99f));
        Assert.False(rig.Settings.HasKey("SavedMusicVolume"));
    }

    [Fact]
    public void Surrender_without_a_battle_only_closes_the_popup_and_counts_the_exit()
    {
        using var rig = new Rig();
        rig.Open();
        // There is no battle to surrender, yet the popup still has to close and the exit event
        // still has to be sent.
        rig.View.surrenderButton!.Press();
        Assert.False(rig.Popup.IsActive);
        Assert.Contains(rig.F.Analytics.Sink.Events, e => e.Name == "exit_battle_player");
    }
}
