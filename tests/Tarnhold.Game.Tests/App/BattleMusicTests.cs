using Tarnhold.Engine.Audio;
using Tarnhold.Game.Tests.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Tests.App;

public class BattleMusicTests
{
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            F.Host.Context.SetService<IAudioBackend>(Backend);
            var audio = AudioSystem.For(F.Host.Context);
            audio.Add(new AudioClip("timerMusicClip", null, 1f));
            audio.Add(new AudioClip("backgroundBattleMusicClip", null, 1f));
            Driver = F.GameCore.GameObject.AddComponent(new AudioDriver());
            F.GameCore.audioDriver = Driver;
            F.Host.RunFrames(1);
        }

        public WindowsFixture F { get; } = new();
        public RecordingAudioBackend Backend { get; } = new();
        public AudioDriver Driver { get; }

        public void Dispose() => F.Dispose();
    }

    // The gain a voice starts with is what the player hears from its first sample on; later frames
    // only follow the volume.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_battle_music_starts_on_the_battle_group_at_the_music_volume(bool afterMatchmaking)
    {
        using var rig = new Rig();
        rig.Driver.SetVolumeToMusic(-80f);
        if (afterMatchmaking)
        {
            rig.Driver.SetTimerMusic();
            rig.Driver.SetTimerMixerGroupOnBackgroundSource();
        }
        else
        {
            // A battle left before: the source goes straight to the output until it is routed again.
            rig.Driver.StopBackgroundMusic();
            rig.Driver.ResetMixerGroupOnBackgroundSource();
        }

        rig.F.GameCore.StartBattleMusic();

        var voice = rig.Backend.Voices[^1];
        Assert.Equal("backgroundBattleMusicClip", voice.Clip.Name);
        Assert.False(voice.Stopped);
        Assert.Equal(0f, voice.Gain);
        Assert.Same(rig.Driver.BackgoundMixerGroup, rig.Driver._audioSourceForBackgroundMusic!.OutputGroup);
    }
}
