using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.Battle.Client.Views;

/// <summary>
/// The sources every tower of a battle container plays its arrows' sounds through, instead of two
/// of its own per arrow: a sound takes a source that is silent and the pool grows when none is, so
/// every sound plays as before. A sound played again by the one who played it last on a source
/// still its own starts that source again, as its own source did.
/// </summary>
public sealed class TowerSoundPool : Component
{
    public const string ObjectName = "TowerSounds";
    private readonly List<AudioSource> _sources = new();
    // Who played on each source last.
    private readonly List<int> _players = new();
    private int _nextPlayer;
    private int _cursor;

    /// <summary>Sources made so far: at least as many as sounds have played at once.</summary>
    public int SourceCount => _sources.Count;

    /// <summary>The pool under <paramref name="container"/>, made there when it has none.</summary>
    public static TowerSoundPool For(GameObject container)
    {
        if (ContainerPools.Known<TowerSoundPool>(container) is { } known)
            return known;
        var pool = container.CreateChild(ObjectName).AddComponent(new TowerSoundPool());
        ContainerPools.Keep(container, pool);
        return pool;
    }

    /// <summary>A number of one's own to play sounds under.</summary>
    public int NewPlayer() => ++_nextPlayer;

    /// <summary>Plays <paramref name="clip"/> for <paramref name="player"/>; <paramref name="last"/> is the source it played on last, and becomes this one.</summary>
    public void Play(int player, AudioClip? clip, AudioMixerGroup? group, ref int last)
    {
        int at = last >= 0 && last < _sources.Count && _players[last] == player && _sources[last].Clip == clip ? last : Silent();
        var source = _sources[at];
        _players[at] = player;
        source.Clip = clip;
        source.OutputGroup = group;
        last = at;
        source.Play();
    }

    /// <summary>Stops what <paramref name="player"/> still plays on source <paramref name="last"/>.</summary>
    public void Stop(int player, int last)
    {
        if (last >= 0 && last < _sources.Count && _players[last] == player)
            _sources[last].Stop();
    }

    private int Silent()
    {
        int n = _sources.Count;
        for (int k = 0; k < n; k++)
        {
            int at = (_cursor + k) % n;
            if (!_sources[at].IsPlaying)
            {
                _cursor = (at + 1) % n;
                return at;
            }
        }
        // None is silent: the pool doubles, so a battle that grows louder grows it only a few times.
        for (int k = 0; k < Math.Max(8, n); k++)
        {
            _sources.Add(GameObject.AddComponent(new AudioSource()));
            _players.Add(0);
        }
        _cursor = n + 1;
        return n;
    }
}
