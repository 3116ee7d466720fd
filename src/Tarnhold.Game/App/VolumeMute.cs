using Tarnhold.Engine.Storage;

namespace Tarnhold.Game.App;

/// <summary>
/// The mute rule of the volume buttons: a volume above the slider's minimum is kept aside and
/// muted to the minimum; a muted one comes back to what was kept (0 dB when nothing above the
/// minimum was kept).
/// </summary>
public static class VolumeMute
{
    public static void Toggle(ISettings settings, string volumeKey, string savedKey, float minimum, Action<float> setVolume)
    {
        float current = settings.GetFloat(volumeKey, SettingKeys.DefaultVolume);
        if (current <= minimum)
        {
            float saved = settings.GetFloat(savedKey, SettingKeys.DefaultVolume);
            setVolume(saved <= minimum ? 0f : saved);
            return;
        }
        settings.SetFloat(savedKey, current);
        setVolume(minimum);
    }
}
