/*
 * Handles the two mute buttons of the settings popup. Each one passes its own slider, pair of
 * settings and driver setter to the shared Toggle, then moves its slider to the volume the player
 * object now reports.
 */
using Tarnhold.Engine.UI;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Settings;

namespace Tarnhold.Game.Windows.Lobby.Settings;

// The mute buttons, by the one rule of VolumeMute.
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

    /// <summary>
    /// The muted level is the slider's own minimum, or VolumeMin (-80) when the view has no slider.
    /// Callers check view for null first.
    /// </summary>
    private void Toggle(Slider? slider, FloatSetting volume, FloatSetting saved, Action<float> setVolume) =>
        VolumeMute.Toggle(view!.Context.Settings, volume, saved, slider?.MinValue ?? SettingsTemplates.VolumeMin, setVolume);
}
