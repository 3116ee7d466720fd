using System.Collections;

namespace Tarnhold.Game.Battle.Client.Windows;

/// <summary>The profiles of the current battle's players, in list order; emptied at every teardown.</summary>
public sealed class SocialPlayerProfileList : IEnumerable<SocialPlayerProfile>
{
    private readonly List<SocialPlayerProfile> _players = new();

    public int Count => _players.Count;

    public void Clear() => _players.Clear();

    public List<SocialPlayerProfile>.Enumerator GetEnumerator() => _players.GetEnumerator();

    IEnumerator<SocialPlayerProfile> IEnumerable<SocialPlayerProfile>.GetEnumerator() => _players.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _players.GetEnumerator();
}
