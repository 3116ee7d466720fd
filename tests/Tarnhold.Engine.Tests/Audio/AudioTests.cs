/*
 * Checks the audio layer from the mixer's arithmetic up to the shipped sound files, on a headless
 * host. Most tests register a RecordingAudioBackend before they first ask for the AudioSystem,
 * then play sources and read the gain and stopped state of the recorded voices. A mixer change
 * reaches voices already playing when a frame runs, so RunFrames stands between SetFloat and the
 * gain checks.
 */
using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.Tests.Audio;

public class AudioTests
{
    /// <summary>
    /// Gain is 10^(dB/20), so -20 gives 0.1 and -40 gives 0.01. By that formula -80 would give
    /// 0.0001, which still differs from 0 at four decimals, so that row proves the cut to silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void Decibels_become_linear_gain_and_minus_eighty_is_silence(float db, float gain) =>
        Assert.Equal(gain, AudioMixer.DbToGain(db), 4);

    [Fact]
    public void A_source_plays_at_its_volume_times_the_gains_of_its_group_chain()
    {
        var host = new HeadlessHost();
        var backend = new RecordingAudioBackend();
        host.Context.SetService<IAudioBackend>(backend);
        var audio = AudioSystem.For(host.Context);
        var mixer = audio.Mixer;
        // Timer is a child of Music, so a change to Music has to reach a source that is routed
        // only to Timer.
        var timer = mixer.AddGroup("Timer", mixer.FindGroup("Music"));
        Assert.True(mixer.SetFloat("Music", -20f));
        Assert.False(mixer.SetFloat("Nope", 0f));
        Assert.True(mixer.GetFloat("Music", out float db));
        Assert.Equal(-20f, db);

        var source = host.Context.Scenes.Active.CreateObject("BackgroundSource").AddComponent<AudioSource>();
        source.Clip = new AudioClip("timerMusicClip", null, 2f);
        source.Loop = true;
        source.Volume = 0.5f;
        source.OutputGroup = timer;
        source.Play();
        var voice = Assert.Single(backend.Voices);
        Assert.True(voice.Loop);
        // Volume 0.5 times Music's 0.1 gives 0.05, with Timer adding no change. No frame has run
        // yet, so the gain is already right when the voice starts.
        Assert.Equal(0.05f, voice.Gain, 4);

        mixer.SetFloat("Music", -80f);
        host.RunFrames(1);
        Assert.Equal(0f, voice.Gain);

        mixer.SetFloat("Music", 0f);
        source.OutputGroup = null;
        host.RunFrames(1);
        Assert.Equal(0.5f, voice.Gain, 4);

        // A second play cuts the first off; disabling the source stops it.
        source.Play();
        // The backend appends a voice for each play and keeps the stopped ones, so index 0 is the
        // first play and index 1 its replacement.
        Assert.True(backend.Voices[0].Stopped);
        source.Enabled = false;
        Assert.True(backend.Voices[1].Stopped);
    }

    [Fact]
    public void Sources_leaving_and_rejoining_in_any_order_all_keep_following_the_mixer()
    {
        var host = new HeadlessHost();
        var backend = new RecordingAudioBackend();
        host.Context.SetService<IAudioBackend>(backend);
        var audio = AudioSystem.For(host.Context);
        var music = audio.Mixer.FindGroup("Music");
        var sources = new AudioSource[4];
        for (int k = 0; k < sources.Length; k++)
        {
            sources[k] = host.Context.Scenes.Active.CreateObject("Source" + k).AddComponent<AudioSource>();
            sources[k].Clip = new AudioClip("loop", null, 2f);
            sources[k].Loop = true;
            sources[k].OutputGroup = music;
        }
        // The first leaves (the last takes its place), the second leaves by its object, the first
        // comes back, and an enabled source enabled again is still kept once.
        sources[0].Enabled = false;
        sources[1].GameObject.SetActive(false);
        sources[0].Enabled = true;
        sources[2].Enabled = true;
        // Four sources less the second, whose object is inactive. Counting the third twice would
        // give 4.
        Assert.Equal(3, audio.LiveSourceCount);
        for (int k = 0; k < sources.Length; k++)
            sources[k].Play();
        var playing = new[] { sources[0], sources[2], sources[3] };
        // Play on the source whose object is inactive starts no voice, so four calls leave three
        // voices.
        Assert.Equal(3, backend.Voices.Count);

        audio.Mixer.SetFloat("Music", -20f);
        host.RunFrames(1);

        for (int k = 0; k < backend.Voices.Count; k++)
            Assert.Equal(0.1f, backend.Voices[k].Gain, 4);
        // The second source returns just as the other three leave, so the one counted below is a
        // source that rejoined.
        sources[1].GameObject.SetActive(true);
        for (int k = 0; k < playing.Length; k++)
            playing[k].Enabled = false;
        Assert.Equal(1, audio.LiveSourceCount);
    }

    [Fact]
    public void A_frame_keeps_up_the_gain_of_exactly_the_sources_that_play()
    {
        var host = new HeadlessHost();
        var backend = new RecordingAudioBackend();
        host.Context.SetService<IAudioBackend>(backend);
        var audio = AudioSystem.For(host.Context);
        var mixer = audio.Mixer;
        var music = mixer.FindGroup("Music");
        var sources = new AudioSource[3];
        for (int k = 0; k < sources.Length; k++)
        {
            sources[k] = host.Context.Scenes.Active.CreateObject("Source" + k).AddComponent<AudioSource>();
            sources[k].Clip = new AudioClip("shot", null, 2f);
            sources[k].OutputGroup = music;
            // Voices are appended in play order, so voice k belongs to source k until a source is
            // played again.
            sources[k].Play();
        }
        // Gains at which the voices were last kept up; a voice no longer playing keeps its last one.
        void Frame(float db, params float[] gains)
        {
            // Moves the group, runs one frame and compares each voice ever started; the count
            // check also catches a voice nobody expected.
            mixer.SetFloat("Music", db);
            host.RunFrames(1);
            Assert.Equal(gains.Length, backend.Voices.Count);
            for (int k = 0; k < gains.Length; k++)
                Assert.Equal(gains[k], backend.Voices[k].Gain, 4);
        }

        Frame(-20f, 0.1f, 0.1f, 0.1f);
        Assert.Equal(3, audio.PlayingSourceCount);

        // Stopped by the game, ended by the device, disabled while playing: each one drops out.
        sources[0].Stop();
        // Source 0 stopped before this frame, so its voice keeps 0.1 while the other two go to
        // 0.01.
        Frame(-40f, 0.1f, 0.01f, 0.01f);
        // Ends the voice from the backend's side without calling the source, which has to notice
        // it through its voice.
        backend.Voices[2].Stop();
        Frame(0f, 0.1f, 1f, 0.01f);
        Assert.False(sources[2].IsPlaying);
        // Disabling ends playback and enabling again does not resume it, so nothing plays although
        // the source is live again.
        sources[1].Enabled = false;
        sources[1].Enabled = true;
        Assert.Equal(0, audio.PlayingSourceCount);

        // Played again, they follow the mixer again; the old voices stay as they were left.
        sources[0].Play();
        sources[1].Play();
        // The last two gains belong to the new voices of sources 0 and 1; the first three are the
        // abandoned ones.
        Frame(-20f, 0.1f, 1f, 0.01f, 0.1f, 0.1f);
        sources[0].Play();
        // Playing source 0 again leaves voice 3 behind at 0.1 and adds voice 5, so only voices 4
        // and 5 rise to 1.
        Frame(0f, 0.1f, 1f, 0.01f, 0.1f, 1f, 1f);
        Assert.Equal(2, audio.PlayingSourceCount);
        Assert.Equal(3, audio.LiveSourceCount);
    }

    // Plays its object's source from its own OnEnable, which runs before the source's.
    private sealed class PlayOnEnable : Component
    {
        /// <summary>
        /// Filled in after this component is added, because the source must come second on the
        /// object for its OnEnable to run later.
        /// </summary>
        public AudioSource? Source { get; set; }

        protected override void OnEnable() => Source?.Play();
    }

    [Fact]
    public void A_source_played_before_its_own_enable_has_run_follows_the_mixer()
    {
        var host = new HeadlessHost();
        var backend = new RecordingAudioBackend();
        host.Context.SetService<IAudioBackend>(backend);
        var audio = AudioSystem.For(host.Context);
        var go = host.Context.Scenes.Active.CreateObject("Greeter");
        // Kept inactive while it is put together; otherwise OnEnable would run at AddComponent,
        // when Source is still null.
        go.SetActive(false);
        var player = go.AddComponent<PlayOnEnable>();
        player.Source = go.AddComponent<AudioSource>();
        player.Source.Clip = new AudioClip("hello", null, 2f);
        player.Source.OutputGroup = audio.Mixer.FindGroup("Music");

        go.SetActive(true);
        // The mixer moves only after the play, so a gain of 0.1 shows that the early play did not
        // keep the source out of the per-frame update.
        audio.Mixer.SetFloat("Music", -20f);
        host.RunFrames(1);

        Assert.Equal(0.1f, Assert.Single(backend.Voices).Gain, 4);
    }

    [Fact]
    public void The_silent_backend_counts_a_clip_as_playing_for_its_length()
    {
        var host = new HeadlessHost();
        var source = host.Context.Scenes.Active.CreateObject("VoiceSource").AddComponent<AudioSource>();
        source.PlayOneShot(new AudioClip("ding", null, 0.5f));
        Assert.True(source.IsPlaying);
        // Forty frames have to outlast the clip's 0.5 s, which needs a step of at least 12.5 ms
        // per frame.
        host.RunFrames(40);
        Assert.IsType<NullAudioBackend>(AudioSystem.For(host.Context).Backend);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_shipped_sound_files_are_all_pcm_wav_clips()
    {
        var host = new HeadlessHost();
        var audio = AudioSystem.For(host.Context);
        var folder = RepoPaths.Find(Path.Combine("src", "Tarnhold.Game", "Assets", "Sounds"));
        // Every file loads: one clip per shipped file.
        Assert.Equal(Directory.GetFiles(folder, "*.wav").Length, audio.LoadFolder(folder));
        Assert.True(audio.Clips.Count >= 19);
        Assert.InRange(audio.Clips["buttonSound"].Length, 0.05f, 0.2f);
        // The two marching loops of a cohort on the map.
        Assert.Equal(2f, audio.Clips["smallCohortMusic"].Length, 3);
        Assert.Equal(1.6f, audio.Clips["bigCohortMusic"].Length, 3);
        // The ambush's battle cry and the long fight loop.
        Assert.Equal(0.7f, audio.Clips["VoyImpire"].Length, 3);
        Assert.Equal(1.76f, audio.Clips["BitvaLong"].Length, 3);
        // An arrow's flight and landing, and the map's zoom.
        Assert.Equal(0.2f, audio.Clips["arrowFlySound"].Length, 3);
        Assert.Equal(0.16f, audio.Clips["arrowDownSound"].Length, 3);
        Assert.Equal(1.6f, audio.Clips["zoomSound"].Length, 3);
        // An unknown name gives null rather than an exception.
        Assert.Null(audio.GetClip("nothing"));
    }
}
