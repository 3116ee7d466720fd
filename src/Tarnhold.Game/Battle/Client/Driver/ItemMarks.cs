using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Client;

/// <summary>The per-side marker blocks of <see cref="AbilityMarkRules"/> that mark towers, obelisks and ambushes.</summary>
internal static class ItemMarks
{
    /// <summary>
    /// BrotherHood on the side's cohorts and on the items they hold. An item changes only where
    /// the rule is clear: no owner, or its owner's garrison under the ability, or an owner without it.
    /// </summary>
    public static void MarkBrotherhood(Model.Battle battle, BattlePlayer p)
    {
        var set = p.AbilityContainer.Get<BrotherHoodAbility>()?.cohorts;
        if (set == null)
            return;
        CohortMarks.MarkOwnCohorts(battle, p, set, EAbilityType.BrotherHood);
        var map = battle.Map;
        if (map == null)
            return;
        for (int k = 0; k < map.Towers.Count; k++)
            MarkBrotherhoodItem(map.Towers[k], p, set);
        for (int k = 0; k < map.Obelisks.Count; k++)
            MarkBrotherhoodItem(map.Obelisks[k], p, set);
        for (int k = 0; k < map.Ambushes.Count; k++)
        {
            var ambush = map.Ambushes[k];
            bool held = ambush.Cohort != null && set.Contains(ambush.Cohort);
            // An ambush nobody owns shows no mark, whatever garrison the server left in it.
            if (ambush.Owner == null)
                ambush.DisableAbility(EAbilityType.BrotherHood);
            else if (held && ambush.Owner.Type == EPlayerType.Self)
                ambush.EnableAbility(EAbilityType.BrotherHood);
        }
    }

    private static void MarkBrotherhoodItem(BaseTower item, BattlePlayer p, HashSet<Cohort> set)
    {
        var owner = item.Owner;
        if (owner == null)
            item.DisableAbility(EAbilityType.BrotherHood);
        else if (owner == p && item.Cohort != null && set.Contains(item.Cohort))
            item.EnableAbility(EAbilityType.BrotherHood);
        else if (owner.AbilityContainer.Get<BrotherHoodAbility>() == null)
            item.DisableAbility(EAbilityType.BrotherHood);
    }

    /// <summary>Marauder on the side's plundering cohorts and on its towers while any plunder; LongKnives on the local player's ambushes.</summary>
    public static void MarkMarauder(Model.Battle battle, BattlePlayer p)
    {
        var marauder = p.AbilityContainer.Get<MarauderAbility>();
        if (marauder != null)
            CohortMarks.MarkOwnCohorts(battle, p, marauder.cohorts, EAbilityType.Marauder);
        var map = battle.Map;
        if (map == null)
            return;
        bool plundering = marauder != null && marauder.cohorts.Count > 0;
        for (int k = 0; k < map.Towers.Count; k++)
        {
            var tower = map.Towers[k];
            if (tower.Owner != p)
                continue;
            if (plundering)
                tower.EnableAbility(EAbilityType.Marauder);
            else
                tower.DisableAbility(EAbilityType.Marauder);
        }
        if (p.Type == EPlayerType.Self && p.AbilityContainer.Get<LongKnivesAbility>() != null)
            MarkSelfAmbushes(map, EAbilityType.LongKnives);
    }

    /// <summary>Obsessed on the side's obelisks while it holds the ability; Partisans on the local player's ambushes.</summary>
    public static void MarkObsessed(Model.Battle battle, BattlePlayer p)
    {
        var map = battle.Map;
        if (map == null)
            return;
        bool obsessed = p.AbilityContainer.Get<ObsessedAbility>() != null;
        for (int k = 0; k < map.Obelisks.Count; k++)
        {
            var obelisk = map.Obelisks[k];
            if (obelisk.Owner != p)
                continue;
            if (obsessed)
                obelisk.EnableAbility(EAbilityType.Obsessed);
            else
                obelisk.DisableAbility(EAbilityType.Obsessed);
        }
        if (p.Type == EPlayerType.Self && p.AbilityContainer.Get<PartisansAbility>() != null)
            MarkSelfAmbushes(map, EAbilityType.Partisans);
    }

    private static void MarkSelfAmbushes(Map map, EAbilityType type)
    {
        for (int k = 0; k < map.Ambushes.Count; k++)
        {
            var ambush = map.Ambushes[k];
            if (ambush.Owner != null && ambush.Owner.Type == EPlayerType.Self)
                ambush.EnableAbility(type);
            else
                ambush.DisableAbility(type);
        }
    }

    /// <summary>Obelisks without a live side of a player take no Obsessed mark.</summary>
    public static void UnmarkUnownedObelisks(Model.Battle battle)
    {
        var obelisks = battle.Map?.Obelisks;
        if (obelisks == null)
            return;
        for (int k = 0; k < obelisks.Count; k++)
        {
            var owner = obelisks[k].Owner;
            if (owner == null || owner.Type == EPlayerType.Neutral || owner.Type == EPlayerType.Bot)
                obelisks[k].DisableAbility(EAbilityType.Obsessed);
        }
    }
}
