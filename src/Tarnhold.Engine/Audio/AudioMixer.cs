namespace Tarnhold.Engine.Audio;

/// <summary>
/// Groups of sources with attenuations in decibels, some exposed by name. The default mixer has
/// "Master" with "Music" and "Sounds" under it, exposed as "Music" and "Sounds".
/// Gain is 10^(dB/20); -80 dB and below is silence.
/// </summary>
public sealed class AudioMixer
{
    public const float SilenceDb = -80f;

    private readonly Dictionary<string, AudioMixerGroup> _groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        Master = AddGroup("Master", null);
        Expose("Music", AddGroup("Music", Master));
        Expose("Sounds", AddGroup("Sounds", Master));
    }

    public AudioMixerGroup Master { get; }

    public static float DbToGain(float db)
    {
        if (float.IsNaN(db) || db <= SilenceDb)
            return 0f;
        return MathF.Pow(10f, MathF.Min(db, 20f) / 20f);
    }

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent)
    {
        if (_groups.ContainsKey(name))
            throw new ArgumentException("The mixer already has a group " + name, nameof(name));
        var g = new AudioMixerGroup(this, name, parent ?? (_groups.Count == 0 ? null : Master));
        _groups[name] = g;
        return g;
    }

    public AudioMixerGroup? FindGroup(string name) => _groups.TryGetValue(name, out var g) ? g : null;

    /// <summary>Makes a group's attenuation settable under <paramref name="parameter"/>.</summary>
    public void Expose(string parameter, AudioMixerGroup group) => _exposed[parameter] = group;

    /// <summary>Sets an exposed attenuation in dB; false when no such parameter exists.</summary>
    public bool SetFloat(string parameter, float db)
    {
        if (!_exposed.TryGetValue(parameter, out var g) || float.IsNaN(db))
            return false;
        g.VolumeDb = Math.Clamp(db, SilenceDb, 20f);
        return true;
    }

    public bool GetFloat(string parameter, out float db)
    {
        if (_exposed.TryGetValue(parameter, out var g))
        {
            db = g.VolumeDb;
            return true;
        }
        db = 0f;
        return false;
    }
}
