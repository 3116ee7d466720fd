/*
 * Turns a clip into a voice the caller uses to change its gain or stop it. Play loads each clip's
 * raylib handle once and keeps it in a dictionary, so voices of the same clip work on the same
 * native sound or stream. Looping voices also enter a list that Update walks each frame to feed
 * their streams. Stopping such a voice only flags it and leaves the shared playback; the next
 * Update drops it from the list. Dispose must run while the audio device is still open.
 */
using Raylib_cs;
using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Logging;

namespace Tarnhold.Engine.Raylib;

/// <summary>
/// Plays clips with raylib: one-off clips as sounds, looping clips as music streams that are fed
/// every frame. Loaded on the frame thread when first played, unloaded on dispose.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly ILog _log;
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Dictionary<AudioClip, Music> _musics = new();
    private readonly List<MusicVoice> _playingMusic = new();
    private readonly SharedPlayback<AudioClip> _sharedMusic = new();
    private readonly HashSet<AudioClip> _fedThisFrame = new();

    public RaylibAudioBackend(ILog log) => _log = log;

    public IAudioVoice Play(AudioClip clip, bool loop, float gain)
    {
        // A clip without a file still yields a voice, so callers need no null check; it reports
        // not playing and ignores gain and stop.
        if (clip.Path == null || !File.Exists(clip.Path))
        {
            _log.Warning("Sound file missing for " + clip.Name);
            return SilentVoice.Instance;
        }
        if (loop)
        {
            if (!_musics.TryGetValue(clip, out var music))
            {
                music = Raylib_cs.Raylib.LoadMusicStream(clip.Path);
                _musics[clip] = music;
            }
            // Music is a struct, so this sets the flag on the local copy only. It has to come
            // before the voice is made, because Update feeds the voice's copy, not the one in the
            // dictionary.
            music.Looping = true;
            Raylib_cs.Raylib.SetMusicVolume(music, gain);
            // Sources looping the same clip share its one stream: a later one joins it as it plays.
            if (_sharedMusic.Join(clip))
                Raylib_cs.Raylib.PlayMusicStream(music);
            var voice = new MusicVoice(this, clip, music);
            _playingMusic.Add(voice);
            return voice;
        }
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            sound = Raylib_cs.Raylib.LoadSound(clip.Path);
            _sounds[clip] = sound;
        }
        // Volume belongs to the clip's one sound, so this gain also reaches earlier voices of the
        // clip, and playing it again restarts it.
        Raylib_cs.Raylib.SetSoundVolume(sound, gain);
        Raylib_cs.Raylib.PlaySound(sound);
        return new SoundVoice(sound);
    }

    public void Update()
    {
        _fedThisFrame.Clear();
        // Walks backwards so that RemoveAt shifts only entries already visited: removing index 2
        // of 4 moves index 3, which is done.
        for (int i = _playingMusic.Count - 1; i >= 0; i--)
        {
            var v = _playingMusic[i];
            if (v.Stopped)
            {
                _playingMusic.RemoveAt(i);
                continue;
            }
            // A shared stream is fed once a frame, whatever the number of its voices.
            if (_fedThisFrame.Add(v.Clip))
                Raylib_cs.Raylib.UpdateMusicStream(v.Music);
        }
    }

    public void Dispose()
    {
        foreach (var s in _sounds.Values)
            Raylib_cs.Raylib.UnloadSound(s);
        foreach (var m in _musics.Values)
            Raylib_cs.Raylib.UnloadMusicStream(m);
        _sounds.Clear();
        _musics.Clear();
        _playingMusic.Clear();
        _sharedMusic.Clear();
    }

    private void Release(MusicVoice voice)
    {
        // The stream is stopped only when Leave returns true, so one voice's stop need not silence
        // others looping the clip.
        if (_sharedMusic.Leave(voice.Clip))
            Raylib_cs.Raylib.StopMusicStream(voice.Music);
    }

    private sealed class SoundVoice : IAudioVoice
    {
        private readonly Sound _sound;
        private bool _stopped;

        public SoundVoice(Sound sound) => _sound = sound;

        public bool IsPlaying => !_stopped && Raylib_cs.Raylib.IsSoundPlaying(_sound);

        public void SetGain(float gain) => Raylib_cs.Raylib.SetSoundVolume(_sound, gain);

        public void Stop()
        {
            if (_stopped)
                return;
            _stopped = true;
            Raylib_cs.Raylib.StopSound(_sound);
        }
    }

    private sealed class MusicVoice : IAudioVoice
    {
        private readonly RaylibAudioBackend _owner;

        public MusicVoice(RaylibAudioBackend owner, AudioClip clip, Music music)
        {
            _owner = owner;
            Clip = clip;
            Music = music;
        }

        public AudioClip Clip { get; }
        public Music Music { get; }
        public bool Stopped { get; private set; }

        public bool IsPlaying => !Stopped;

        public void SetGain(float gain) => Raylib_cs.Raylib.SetMusicVolume(Music, gain);

        public void Stop()
        {
            if (Stopped)
                return;
            // Set before Release, and checked above, so a voice leaves the shared playback once
            // however often Stop is called.
            Stopped = true;
            _owner.Release(this);
        }
    }

    private sealed class SilentVoice : IAudioVoice
    {
        public static readonly SilentVoice Instance = new();
        public bool IsPlaying => false;
        public void SetGain(float gain) { }
        public void Stop() { }
    }
}
