namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// The battle server as the meta server sees it: where clients connect, and a battle opened
/// for each match. The battle reports its places back through <see cref="MetaMatch.Finish"/>.
/// </summary>
public interface IMatchBattles
{
    /// <summary>The battle server's IPv4 address as text.</summary>
    string Address { get; }

    /// <summary>The battle server's UDP port.</summary>
    int Port { get; }

    /// <summary>Prepares the battle of a match whose players are all known.</summary>
    void OpenBattle(MetaMatch match);
}
