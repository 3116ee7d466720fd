using Tarnhold.Engine.UI;
using Tarnhold.Game.App;

namespace Tarnhold.Game.Windows.Lobby.Home;

// The mute buttons: a volume above the slider's minimum is kept aside and muted to the minimum;
// a muted one comes back to what was kept (0 dB when nothing above the minimum was kept).
public partial class SettingsPopupVM
{
    public void MusicButtonLogic()
    {
        if (view == null || gameCore?.audioDriver == null)
            return;
        var audio = gameCore.audioDriver;
        Toggle(view.musicSlider, SettingKeys.VolumeOfMusic, SettingKeys.SavedMusicVolume, audio.SetVolumeToMusic);
        if (gameCore.metaPlayer != null)
            view.SetMusicSlider(gameCore.metaPlayer.VolumeOfMusic);
    }

    public void SoundsButtonLogic()
    {
        if (view == null || gameCore?.audioDriver == null)
            return;
        var audio = gameCore.audioDriver;
        Toggle(view.soundSlider, SettingKeys.VolumeOfSounds, SettingKeys.SavedSoundsVolume, audio.SetVolumeToSounds);
        if (gameCore.metaPlayer != null)
            view.SetSoundSlider(gameCore.metaPlayer.VolumeOfSounds);
    }

    private void Toggle(Slider? slider, string volumeKey, string savedKey, Action<float> setVolume)
    {
        var settings = view!.Context.Settings;
        float current = settings.GetFloat(volumeKey, SettingKeys.DefaultVolume);
        float min = slider?.MinValue ?? SettingsTemplates.VolumeMin;
        if (current <= min)
        {
            float saved = settings.GetFloat(savedKey, SettingKeys.DefaultVolume);
            setVolume(saved <= min ? 0f : saved);
            return;
        }
        settings.SetFloat(savedKey, current);
        setVolume(min);
    }
}
