using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.Audio;

/// <summary>
/// The audio of one host: the backend (silent where no device exists), the mixer, clips by name,
/// and the live sources, whose gains it updates every frame from their volume and output group.
/// </summary>
public sealed class AudioSystem
{
    private readonly EngineContext _context;
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly List<AudioSource> _sources = new();

    private AudioSystem(EngineContext context, IAudioBackend backend)
    {
        _context = context;
        Backend = backend;
        context.AddSystem(EFrameStage.BeforeDraw, Tick);
    }

    /// <summary>The audio of <paramref name="context"/>: its registered backend, or a silent one.</summary>
    public static AudioSystem For(EngineContext context)
    {
        var audio = context.GetService<AudioSystem>();
        if (audio == null)
        {
            var clock = context.Clock;
            var backend = context.GetService<IAudioBackend>() ?? new NullAudioBackend(() => clock.RealtimeSinceStartup);
            audio = new AudioSystem(context, backend);
            context.SetService(audio);
        }
        return audio;
    }

    public IAudioBackend Backend { get; }

    public AudioMixer Mixer { get; } = new();

    public IReadOnlyDictionary<string, AudioClip> Clips => _clips;

    /// <summary>Registers every WAV file of <paramref name="folder"/> as a clip named after the file.</summary>
    public int LoadFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            _context.Log.Warning("Sound folder not found: " + folder);
            return 0;
        }
        int n = 0;
        foreach (var file in Directory.GetFiles(folder, "*.wav"))
        {
            float? length;
            try
            {
                length = WavInfo.ReadLength(file);
            }
            catch (IOException e)
            {
                _context.Log.Error("Sound " + file + " could not be read: " + e.Message);
                continue;
            }
            if (length == null)
            {
                _context.Log.Error("Sound " + file + " is not a PCM WAV file");
                continue;
            }
            Add(new AudioClip(Path.GetFileNameWithoutExtension(file), file, length.Value));
            n++;
        }
        return n;
    }

    public void Add(AudioClip clip) => _clips[clip.Name] = clip;

    /// <summary>The clip of that name, or null (logged once per name).</summary>
    public AudioClip? GetClip(string name)
    {
        if (_clips.TryGetValue(name, out var clip))
            return clip;
        if (_missing.Add(name))
            _context.Log.Warning("No sound clip named " + name);
        return null;
    }

    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    // Each source remembers its slot, so joining and leaving cost the same with thousands of
    // sources alive (pooled arrows and fights come and go every tick). Order does not matter here.
    internal void Register(AudioSource source)
    {
        if (source.SourceSlot >= 0)
            return;
        source.SourceSlot = _sources.Count;
        _sources.Add(source);
    }

    internal void Unregister(AudioSource source)
    {
        int slot = source.SourceSlot;
        if (slot < 0)
            return;
        int last = _sources.Count - 1;
        var moved = _sources[last];
        _sources[slot] = moved;
        moved.SourceSlot = slot;
        _sources.RemoveAt(last);
        source.SourceSlot = -1;
    }

    /// <summary>Number of sources whose gain is kept up, for tests.</summary>
    internal int LiveSourceCount => _sources.Count;

    private void Tick()
    {
        for (int i = 0; i < _sources.Count; i++)
        {
            if (i + 8 < _sources.Count)
                CacheHint.Prefetch(_sources[i + 8]);
            _sources[i].UpdateGain();
        }
        Backend.Update();
    }
}
