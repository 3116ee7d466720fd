using Tarnhold.LocalServer.Meta;

namespace Tarnhold.LocalServer.Tests.Meta;

/// <summary>Stands in for the battle server: notes each battle the matchmaker opens.</summary>
internal sealed class FakeBattles : IMatchBattles
{
    public List<MetaMatch> Opened { get; } = new();
    public string Address => "127.0.0.1";
    public int Port => 40123;
    public void OpenBattle(MetaMatch match) => Opened.Add(match);
}
