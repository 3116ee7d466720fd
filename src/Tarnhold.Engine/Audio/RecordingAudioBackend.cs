/*
 * Makes no sound: each play adds a voice to a list in call order, and the same object goes back to
 * the caller, so later gain changes and stops show up in the list.
 */
namespace Tarnhold.Engine.Audio;

/// <summary>A backend for tests: keeps every play with its clip, loop flag and current gain.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<RecordedVoice> _voices = new();

    public IReadOnlyList<RecordedVoice> Voices => _voices;

    public IAudioVoice Play(AudioClip clip, bool loop, float gain)
    {
        var v = new RecordedVoice(clip, loop, gain);
        // Voices are not removed when stopped, so finished plays can still be inspected.
        _voices.Add(v);
        return v;
    }

    public void Update()
    {
    }
}

/// <summary>One recorded play.</summary>
public sealed class RecordedVoice : IAudioVoice
{
    internal RecordedVoice(AudioClip clip, bool loop, float gain)
    {
        Clip = clip;
        Loop = loop;
        Gain = gain;
    }

    public AudioClip Clip { get; }
    public bool Loop { get; }
    public float Gain { get; private set; }
    public bool Stopped { get; private set; }
    /// <summary>
    /// The clip's length plays no part: a voice, looping or not, runs until Stop is called.
    /// </summary>
    public bool IsPlaying => !Stopped;

    public void SetGain(float gain) => Gain = gain;

    public void Stop() => Stopped = true;
}
