namespace Tarnhold.Engine.Audio;

/// <summary>A sound by name: a file the backend loads, with its length in seconds.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string? path, float length)
    {
        Name = name;
        Path = path;
        Length = length;
    }

    public string Name { get; }

    /// <summary>The WAV file, or null for a clip made in code (tests).</summary>
    public string? Path { get; }

    public float Length { get; }

    /// <summary>What the backend keeps for the clip once loaded.</summary>
    public object? BackendData { get; set; }

    public override string ToString() => Name;
}
