using Tarnhold.Game.Battle.Model;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>
/// Finds the model objects an ability payload names: the first object in its list whose id is
/// the given string exactly, or none. Each kind has its own list, so a tower id never finds an ambush.
/// </summary>
public static class AbilityLookups
{
    public static Cohort? Cohort(BattleModel battle, string id) => First(battle.Cohorts, id);

    public static Tower? Tower(BattleModel battle, string id) => battle.Map == null ? null : First(battle.Map.Towers, id);

    public static AmbushTower? Ambush(BattleModel battle, string id) => battle.Map == null ? null : First(battle.Map.Ambushes, id);

    public static ObeliskTower? Obelisk(BattleModel battle, string id) => battle.Map == null ? null : First(battle.Map.Obelisks, id);

    /// <summary>A bait home: an ambush of that id, else an obelisk of that id.</summary>
    public static BaseTower? BaitTower(BattleModel battle, string id) => (BaseTower?)Ambush(battle, id) ?? Obelisk(battle, id);

    public static Fight? FieldFight(BattleModel battle, string id) => First(battle.FieldFights, id);

    public static AmbushFight? AmbushFight(BattleModel battle, string id) => First(battle.AmbushFights, id);

    public static AbilityBomb? Bomb(BattleModel battle, string id) => First(battle.Bombs, id);

    public static AbilityMine? Mine(BattleModel battle, string id) => First(battle.Mines, id);

    private static T? First<T>(IReadOnlyList<T> list, string id)
        where T : BaseModel
    {
        for (int k = 0; k < list.Count; k++)
        {
            var item = list[k];
            if (item != null && string.Equals(item.Id, id, StringComparison.Ordinal))
                return item;
        }
        return null;
    }
}
