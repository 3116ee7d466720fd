/*
 * Checks how AudioDriver turns stored volumes, sound requests and music calls into mixer levels
 * and started voices, on a headless host with a recording backend. Each test builds its own Rig,
 * which registers the backend and the clips before it adds the driver and runs one frame. Sounds
 * reach the driver through ViewEvents, music through direct calls on it. The outcome is read from
 * the backend's voice list, the mixer's parameters, the music source's group and the settings
 * store.
 */
using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Storage;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Tests.UI;

public class AudioDriverTests
{
    /// <summary>
    /// A clip name that a test expects in a recorded voice must be in this list, since the rig adds
    /// no other clips.
    /// </summary>
    private static readonly string[] ClipNames =
    {
        "backgroundBattleMusicClip", "timerMusicClip", "buttonSound", "backButtonSound", "changeAbilitySound",
        "increaseLevelSound", "openChestSound", "winBattleSound", "loseBattleSound", "dropCoins", "notification", "ding",
    };

    private sealed class Rig
    {
        public Rig(ISettings? settings = null)
        {
            // A test that wants to read what the driver stored passes in its own settings object
            // and keeps the reference.
            Host = new HeadlessHost(settings);
            Backend = new RecordingAudioBackend();
            // The recorder is registered before the audio system is fetched, so that the system
            // plays into it.
            Host.Context.SetService<IAudioBackend>(Backend);
            Audio = AudioSystem.For(Host.Context);
            foreach (var name in ClipNames)
                Audio.Add(new AudioClip(name, null, 1f));
            // The driver comes last, when its clips are already registered. After the one frame it
            // has applied the volumes and made its sources, so tests can assert right after
            // construction.
            Driver = Host.Context.Scenes.Active.CreateObject("GameCore").AddComponent(new AudioDriver());
            Host.RunFrames(1);
        }

        public HeadlessHost Host { get; }
        public RecordingAudioBackend Backend { get; }
        public AudioSystem Audio { get; }
        public AudioDriver Driver { get; }
        public AudioMixer Mixer => Audio.Mixer;
    }

    /// <summary>
    /// Turns the out parameter into a return value, so that both levels can be compared as one
    /// tuple.
    /// </summary>
    private static float Db(AudioMixer mixer, string parameter)
    {
        mixer.GetFloat(parameter, out var db);
        return db;
    }

    [Fact]
    public void First_start_stores_0_for_both_volumes_and_plays_at_full_volume()
    {
        var settings = new MemorySettings();
        var rig = new Rig(settings);
        Assert.True(settings.HasKey("VolumeOfMusic"));
        // The fallback of -1 differs from the expected 0, so a missing key cannot pass for a
        // stored 0.
        Assert.Equal(0f, settings.GetFloat("VolumeOfMusic", -1f));
        Assert.Equal(0f, settings.GetFloat("VolumeOfSounds", -1f));
        // The levels are in decibels, where 0 leaves the signal unchanged; that is why 0 means
        // full volume.
        Assert.Equal((0f, 0f), (Db(rig.Mixer, "Music"), Db(rig.Mixer, "Sounds")));
        Assert.Equal("BackgroundSource", rig.Driver._audioSourceForBackgroundMusic!.GameObject.Name);
        Assert.True(rig.Driver._audioSourceForBackgroundMusic.Loop);
        Assert.Equal("VoiceSource", rig.Driver._audioSourceForVoice!.GameObject.Name);
    }

    [Fact]
    public void Stored_volumes_are_applied_at_start_and_stored_on_change()
    {
        var settings = new MemorySettings();
        // Both values differ from the first-start 0 and from each other, so ignored or swapped
        // keys would fail the check.
        settings.SetFloat("VolumeOfMusic", -20f);
        settings.SetFloat("VolumeOfSounds", -80f);
        var rig = new Rig(settings);
        Assert.Equal((-20f, -80f), (Db(rig.Mixer, "Music"), Db(rig.Mixer, "Sounds")));

        // The sounds volume is set twice: -6 is stored, then -80 goes to the mixer only. The mixer
        // therefore ends at -80 while the settings keep -6.
        rig.Driver.SetVolumeToSounds(-6f);
        rig.Driver.SetVolumeToSoundsWithoutSave(-80f);
        rig.Driver.SetVolumeToMusic(-3f);
        Assert.Equal((-3f, -80f), (Db(rig.Mixer, "Music"), Db(rig.Mixer, "Sounds")));
        Assert.Equal((-3f, -6f), (settings.GetFloat("VolumeOfMusic"), settings.GetFloat("VolumeOfSounds")));
    }

    [Theory]
    [InlineData(ESoundType.Button, "buttonSound")]
    [InlineData(ESoundType.BackButton, "backButtonSound")]
    [InlineData(ESoundType.IncreaseLevel, "increaseLevelSound")]
    [InlineData(ESoundType.OpenChest, "openChestSound")]
    [InlineData(ESoundType.ChangeAbility, "changeAbilitySound")]
    [InlineData(ESoundType.WinBattle, "winBattleSound")]
    [InlineData(ESoundType.LoseBattle, "loseBattleSound")]
    [InlineData(ESoundType.DropCoins, "dropCoins")]
    [InlineData(ESoundType.Notification, "notification")]
    [InlineData(ESoundType.Ding, "ding")]
    public void Sound_request_plays_its_clip(ESoundType type, string clip)
    {
        var rig = new Rig();
        ViewEvents.Of(rig.Host.Context).PlaySound(type);
        // Assert.Single fails on two voices as well as on none, so the request must start exactly
        // one and no music may have started with the driver.
        Assert.Equal(clip, Assert.Single(rig.Backend.Voices).Clip.Name);
    }

    [Fact]
    public void A_second_sound_cuts_off_the_first_and_no_value_is_silent()
    {
        var rig = new Rig();
        var events = ViewEvents.Of(rig.Host.Context);
        events.PlaySound(ESoundType.Button);
        // The null request adds no voice, which is why the count below is 2 and Ding sits at index
        // 1.
        events.PlaySound(null);
        events.PlaySound(ESoundType.Ding);
        Assert.Equal(2, rig.Backend.Voices.Count);
        Assert.True(rig.Backend.Voices[0].Stopped);
        Assert.False(rig.Backend.Voices[1].Stopped);
    }

    /// <summary>
    /// Goes through matchmaking, battle, exit and matchmaking again on one music source. Its group
    /// runs from timer to background to null and back to timer, and each of the three music calls
    /// starts one new voice.
    /// </summary>
    [Fact]
    public void Leaving_a_battle_resets_the_group_so_the_next_matchmaking_plays_on_the_timer_group()
    {
        var rig = new Rig();
        var music = rig.Driver._audioSourceForBackgroundMusic!;
        rig.Driver.SetTimerMusic();
        rig.Driver.SetTimerMixerGroupOnBackgroundSource();
        Assert.Same(rig.Driver.TimerMixerGroup, music.OutputGroup);

        rig.Driver.StopBackgroundMusic();
        // Here the group is set before the music starts, while the timer calls do it the other way
        // round; the right group is expected after either order.
        rig.Driver.SetBattleBackgroundMixerGroupOnBackgroundSource();
        rig.Driver.SetBattleBackgroundMusic();
        Assert.Same(rig.Driver.BackgoundMixerGroup, music.OutputGroup);

        rig.Driver.StopBackgroundMusic();
        rig.Driver.ResetMixerGroupOnBackgroundSource();
        Assert.Null(music.OutputGroup);
        // Two voices exist by now, timer and battle, and both must have ended before the next
        // music starts.
        Assert.All(rig.Backend.Voices, v => Assert.True(v.Stopped));

        rig.Driver.SetTimerMusic();
        rig.Driver.SetTimerMixerGroupOnBackgroundSource();
        var last = rig.Backend.Voices[^1];
        Assert.Equal("timerMusicClip", last.Clip.Name);
        Assert.True(last.Loop);
        Assert.Same(rig.Driver.TimerMixerGroup, music.OutputGroup);
        Assert.Equal(new[] { "timerMusicClip", "backgroundBattleMusicClip", "timerMusicClip" }, rig.Backend.Voices.Select(v => v.Clip.Name));
    }

    [Fact]
    public void Music_on_the_timer_group_follows_the_music_volume()
    {
        var rig = new Rig();
        rig.Driver.SetTimerMusic();
        rig.Driver.SetTimerMixerGroupOnBackgroundSource();
        // The source plays on the timer group, yet the music volume must reach it. Plain decibel
        // arithmetic would turn -80 into a gain of 0.0001, but the test expects exactly 0.
        rig.Driver.SetVolumeToMusic(-80f);
        rig.Host.RunFrames(1);
        Assert.Equal(0f, rig.Backend.Voices[^1].Gain);
    }
}
