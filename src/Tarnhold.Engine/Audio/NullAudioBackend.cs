namespace Tarnhold.Engine.Audio;

/// <summary>
/// The backend where no audio device exists: nothing is heard, but a voice counts as playing for
/// its clip's length (for ever when looping), so game logic behaves as with sound.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly Func<double> _now;

    public NullAudioBackend(Func<double> now) => _now = now;

    public IAudioVoice Play(AudioClip clip, bool loop, float gain) => new Voice(this, clip, loop, gain, _now());

    public void Update()
    {
    }

    private sealed class Voice : IAudioVoice
    {
        private readonly NullAudioBackend _owner;
        private readonly double _end;
        private bool _stopped;

        public Voice(NullAudioBackend owner, AudioClip clip, bool loop, float gain, double now)
        {
            _owner = owner;
            _end = loop ? double.PositiveInfinity : now + clip.Length;
            Gain = gain;
        }

        public float Gain { get; private set; }

        public bool IsPlaying => !_stopped && _owner._now() < _end;

        public void SetGain(float gain) => Gain = gain;

        public void Stop() => _stopped = true;
    }
}
