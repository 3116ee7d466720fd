namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// The battles each account takes part in as a real side, in the order they were opened, so a
/// registration finds its battle by the account uuid it names instead of asking every battle.
/// Used under the server's lock.
/// </summary>
internal sealed class BattleSeats
{
    private readonly Dictionary<string, List<SimBattle>> _byAccount = new(StringComparer.Ordinal);

    public void Add(SimBattle battle)
    {
        foreach (var player in battle.Players)
        {
            if (player.Type != SimPlayer.RealPlayer || player.ExternalUid is not { } uuid)
                continue;
            if (!_byAccount.TryGetValue(uuid, out var battles))
                _byAccount.Add(uuid, battles = new List<SimBattle>(1));
            if (!battles.Contains(battle))
                battles.Add(battle);
        }
    }

    public void Remove(SimBattle battle)
    {
        foreach (var player in battle.Players)
        {
            if (player.ExternalUid is not { } uuid || !_byAccount.TryGetValue(uuid, out var battles))
                continue;
            battles.Remove(battle);
            if (battles.Count == 0)
                _byAccount.Remove(uuid);
        }
    }

    /// <summary>The first battle still to be fought where the account's side is alive, with that side; null when none.</summary>
    public (SimBattle Battle, SimPlayer Player)? Find(string uuid)
    {
        if (!_byAccount.TryGetValue(uuid, out var battles))
            return null;
        foreach (var battle in battles)
        {
            if (battle.Ended)
                continue;
            if (battle.PlayerOf(uuid) is { Alive: true } player)
                return (battle, player);
        }
        return null;
    }
}
