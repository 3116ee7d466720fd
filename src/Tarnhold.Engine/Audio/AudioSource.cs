using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.Audio;

/// <summary>
/// Plays one clip at a time (a new play cuts off the one before) at <see cref="Volume"/> through
/// <see cref="OutputGroup"/>; without a group it goes straight to the output. Stops when disabled.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private IAudioVoice? _voice;

    /// <summary>Where the audio system keeps this source while it is enabled; -1 when it is not kept.</summary>
    internal int SourceSlot = -1;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public AudioMixerGroup? OutputGroup { get; set; }

    public bool IsPlaying => _voice is { IsPlaying: true };

    /// <summary>Whether the source holds a voice, playing or ended but not yet let go.</summary>
    internal bool HasVoice => _voice != null;

    /// <summary>The linear gain the source plays at: its volume times its group chain.</summary>
    public float EffectiveGain => _volume * (OutputGroup?.Gain ?? 1f);

    private AudioSystem Audio => AudioSystem.For(Context);

    protected override void OnEnable() => Audio.Register(this);

    protected override void OnDisable()
    {
        Stop();
        Audio.Unregister(this);
    }

    public void Play()
    {
        Stop();
        if (Clip == null || !IsActiveAndEnabled)
            return;
        var audio = Audio;
        try
        {
            _voice = audio.Backend.Play(Clip, Loop, EffectiveGain);
        }
        catch (Exception e)
        {
            Context.ReportException("AudioSource.Play", e);
            return;
        }
        if (SourceSlot >= 0)
            audio.Playing(this);
    }

    /// <summary>Sets the clip and plays it.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        Clip = clip;
        Play();
    }

    public void Stop()
    {
        if (_voice == null)
            return;
        _voice.Stop();
        _voice = null;
        if (SourceSlot >= 0)
            Audio.Silent(this);
    }

    /// <summary>Passes the current gain to the voice; false (and the voice let go) once it has ended.</summary>
    internal bool UpdateGain()
    {
        if (_voice == null)
            return false;
        if (!_voice.IsPlaying)
        {
            _voice = null;
            return false;
        }
        _voice.SetGain(EffectiveGain);
        return true;
    }
}
