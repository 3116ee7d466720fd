/*
 * Turns obelisk ownership into bonuses stored on each side, which SimMarch reads when it moves
 * cohorts and grows garrisons. Step recounts from the towers on ticks divisible by ten, so a
 * captured obelisk takes effect at the next such tick.
 */
namespace Tarnhold.LocalServer.Battle;

/// <summary>What owning obelisks gives a side: faster cohorts and faster growing garrisons.</summary>
internal sealed class SimObelisks(SimField field)
{
    private const byte ObeliskSpeed = 0, ObeliskSpawnSpeed = 1;
    private const float ObeliskBonusStep = 0.25f;

    /// <summary>Every second: each side's bonus from its speed and spawn-speed obelisks, sent when it changes.</summary>
    public void Step()
    {
        if (field.Tick % 10 != 0)
            return;
        foreach (var p in field.Players)
        {
            if (!p.IsSide)
                continue;
            int speed = 0, spawn = 0;
            foreach (var t in field.Towers)
            {
                if (t.Site.Kind != "obelisk" || t.Owner != p)
                    continue;
                byte kind = (byte)t.Site.ObeliskKind;
                speed += kind == ObeliskSpeed ? 1 : 0;
                spawn += kind == ObeliskSpawnSpeed ? 1 : 0;
            }
            // Bonuses add up rather than compound: two speed obelisks give 1 + 0.25 * 2 = 1.5, and
            // none gives back 1.
            float speedBonus = 1f + ObeliskBonusStep * speed, spawnBonus = 1f + ObeliskBonusStep * spawn;
            // Quarter steps are exact in a float, so plain inequality detects a change; the
            // argument also stores the new bonus.
            if (speedBonus != p.ObeliskSpeedBonus)
                field.Broadcast(BattleMessages.Set(p.Id, BattleMessages.TypePlayer, "obeliskSpeedBonus", p.ObeliskSpeedBonus = speedBonus));
            if (spawnBonus != p.ObeliskSpawnSpeedBonus)
                field.Broadcast(BattleMessages.Set(p.Id, BattleMessages.TypePlayer, "obeliskSpawnSpeedBonus", p.ObeliskSpawnSpeedBonus = spawnBonus));
            p.SpawnObelisks = spawn;
        }
    }
}
