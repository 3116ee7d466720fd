/*
 * Checks the zoom sound's volume, fade and restart by reading the voices that a recording audio
 * backend collects while the host runs virtual time.
 */
using Tarnhold.Engine.Audio;
using Tarnhold.Game.App;
using Tarnhold.Game.Tests.UI;

namespace Tarnhold.Game.Tests.App;

public class ZoomSoundTests
{
    [Fact]
    public void The_zoom_sound_plays_at_the_given_volume_past_the_silenced_sounds_and_fades_out_in_a_second()
    {
        using var f = new WindowsFixture();
        var backend = new RecordingAudioBackend();
        f.Host.Context.SetService<IAudioBackend>(backend);
        var audio = AudioSystem.For(f.Host.Context);
        audio.Add(new AudioClip(GameCore.ZoomSoundClip, null, 1.6f));
        // The "Sounds" channel is turned down to -80 dB, yet the voice must still get the full 0.5
        // it was asked for.
        audio.Mixer.SetFloat("Sounds", -80f);

        f.GameCore.PlayZoomSound(0.5f);
        var voice = Assert.Single(backend.Voices);
        Assert.Equal(GameCore.ZoomSoundClip, voice.Clip.Name);
        Assert.Equal(0.5f, voice.Gain, 3);

        f.GameCore.FadeOutZoomSound(1f);
        f.Host.RunUntil(() => false, TimeSpan.FromSeconds(0.5));
        // Halfway through a one-second fade the gain should be near 0.5 × 0.5 = 0.25.
        Assert.InRange(voice.Gain, 0.2f, 0.3f);
        f.Host.RunUntil(() => false, TimeSpan.FromSeconds(0.6));
        Assert.True(voice.Stopped);

        // Pressing the map again during a fade starts the sound anew at full level.
        f.GameCore.FadeOutZoomSound(1f);
        f.GameCore.PlayZoomSound(0.8f);
        // 1.2 seconds outlast the one-second fade but not the 1.6-second clip, so a voice still
        // playing shows that the old fade no longer acts on it.
        f.Host.RunUntil(() => false, TimeSpan.FromSeconds(1.2));
        Assert.False(backend.Voices[^1].Stopped);
        Assert.Equal(0.8f, backend.Voices[^1].Gain, 3);
    }
}
