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
    // sources alive (pooled arrows and fights come and go every tick). The list is split in two:
    // the sources with a voice first, then the silent ones. A frame reads only the first part: a
    // battle keeps thousands of arrow sources that are silent nearly all the time. Order within
    // each part does not matter.
    private int _playing;

    internal void Register(AudioSource source)
    {
        if (source.SourceSlot >= 0)
            return;
        source.SourceSlot = _sources.Count;
        _sources.Add(source);
        // A source may be played by a sibling's callback before its own OnEnable has run.
        if (source.HasVoice)
            Playing(source);
    }

    internal void Unregister(AudioSource source)
    {
        int slot = source.SourceSlot;
        if (slot < 0)
            return;
        if (slot < _playing)
        {
            Silent(source);
            slot = source.SourceSlot;
        }
        int last = _sources.Count - 1;
        Move(_sources[last], slot);
        _sources.RemoveAt(last);
        source.SourceSlot = -1;
    }

    /// <summary>A kept source got a voice: it moves into the part the frame reads.</summary>
    internal void Playing(AudioSource source)
    {
        int slot = source.SourceSlot;
        if (slot < _playing)
            return;
        Swap(slot, _playing);
        _playing++;
    }

    /// <summary>A kept source lost its voice: it moves out of the part the frame reads.</summary>
    internal void Silent(AudioSource source)
    {
        int slot = source.SourceSlot;
        if (slot < 0 || slot >= _playing)
            return;
        _playing--;
        Swap(slot, _playing);
    }

    private void Swap(int a, int b)
    {
        var first = _sources[a];
        Move(_sources[b], a);
        Move(first, b);
    }

    private void Move(AudioSource source, int slot)
    {
        _sources[slot] = source;
        source.SourceSlot = slot;
    }

    /// <summary>Number of enabled sources, for tests.</summary>
    internal int LiveSourceCount => _sources.Count;

    /// <summary>Number of enabled sources with a voice, whose gains a frame keeps up, for tests.</summary>
    internal int PlayingSourceCount => _playing;

    private void Tick()
    {
        int i = 0;
        while (i < _playing)
        {
            if (i + 8 < _playing)
                CacheHint.Prefetch(_sources[i + 8]);
            var source = _sources[i];
            // A voice that ended leaves the part read, and the one swapped into its slot is read next.
            if (!source.UpdateGain())
                Silent(source);
            else
                i++;
        }
        Backend.Update();
    }
}
