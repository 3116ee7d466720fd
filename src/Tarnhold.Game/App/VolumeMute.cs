using Tarnhold.Engine.Storage;
using Tarnhold.Game.App.Settings;

namespace Tarnhold.Game.App;

/// <summary>
/// The mute rule of the volume buttons: a volume above the slider's minimum is kept aside and
/// muted to the minimum; a muted one comes back to what was kept (0 dB when nothing above the
/// minimum was kept).
/// </summary>
public static class VolumeMute
{
    public static void Toggle(ISettings settings, FloatSetting volume, FloatSetting saved, float minimum, Action<float> setVolume)
    {
        float current = volume.Get(settings);
        if (current <= minimum)
        {
            float kept = saved.Get(settings);
            setVolume(kept <= minimum ? 0f : kept);
            return;
        }
        saved.Set(settings, current);
        setVolume(minimum);
    }
}
