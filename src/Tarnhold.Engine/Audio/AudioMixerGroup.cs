namespace Tarnhold.Engine.Audio;

/// <summary>A group of the mixer: its attenuation in dB multiplies down to the groups under it.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public AudioMixerGroup? Parent { get; }

    /// <summary>This group's own attenuation; 0 is full, -80 or less is silence.</summary>
    public float VolumeDb { get; internal set; }

    /// <summary>The linear gain through this group and all above it.</summary>
    public float Gain
    {
        get
        {
            float g = AudioMixer.DbToGain(VolumeDb);
            return Parent == null ? g : g * Parent.Gain;
        }
    }

    public override string ToString() => Name;
}
