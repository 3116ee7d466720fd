namespace Tarnhold.Engine.Audio;

/// <summary>Plays clips on a device. All calls come from the frame thread.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip at a linear gain (0..1); the voice controls it afterwards.</summary>
    IAudioVoice Play(AudioClip clip, bool loop, float gain);

    /// <summary>Called once a frame: feeds streams.</summary>
    void Update();
}

/// <summary>One playing clip.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }

    void SetGain(float gain);

    void Stop();
}
