using Tarnhold.Game.Battle.Model;
using Tarnhold.Maps;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>
/// Finds the model objects an ability payload names: the first object in its list whose id is
/// the given one exactly, or none. Each kind has its own list, so a tower id never finds an ambush.
/// Ids are compared as the payload's UTF-8 bytes, so a lookup allocates nothing.
/// </summary>
public static class AbilityLookups
{
    public static Cohort? Cohort(BattleModel battle, ReadOnlySpan<byte> id) => First(battle.Cohorts, id);

    public static Tower? Tower(BattleModel battle, ReadOnlySpan<byte> id) => battle.Map == null ? null : First(battle.Map.Towers, id);

    public static AmbushTower? Ambush(BattleModel battle, ReadOnlySpan<byte> id) => battle.Map == null ? null : First(battle.Map.Ambushes, id);

    public static ObeliskTower? Obelisk(BattleModel battle, ReadOnlySpan<byte> id) => battle.Map == null ? null : First(battle.Map.Obelisks, id);

    /// <summary>A bait home: an ambush of that id, else an obelisk of that id.</summary>
    public static BaseTower? BaitTower(BattleModel battle, ReadOnlySpan<byte> id) => (BaseTower?)Ambush(battle, id) ?? Obelisk(battle, id);

    public static Fight? FieldFight(BattleModel battle, ReadOnlySpan<byte> id) => First(battle.FieldFights, id);

    public static AmbushFight? AmbushFight(BattleModel battle, ReadOnlySpan<byte> id) => First(battle.AmbushFights, id);

    public static AbilityBomb? Bomb(BattleModel battle, ReadOnlySpan<byte> id) => First(battle.Bombs, id);

    public static AbilityMine? Mine(BattleModel battle, ReadOnlySpan<byte> id) => First(battle.Mines, id);

    private static T? First<T>(IReadOnlyList<T> list, ReadOnlySpan<byte> id)
        where T : BaseModel
    {
        string? text = IsAscii(id) ? null : AbilityPayloadReader.Text(id);
        for (int k = 0; k < list.Count; k++)
        {
            var item = list[k];
            if (item != null && (text == null ? SameAscii(item.Id, id) : string.Equals(item.Id, text, StringComparison.Ordinal)))
                return item;
        }
        return null;
    }

    private static bool IsAscii(ReadOnlySpan<byte> id)
    {
        for (int k = 0; k < id.Length; k++)
        {
            if (id[k] >= 0x80)
                return false;
        }
        return true;
    }

    private static bool SameAscii(string text, ReadOnlySpan<byte> id)
    {
        if (text.Length != id.Length)
            return false;
        for (int k = 0; k < id.Length; k++)
        {
            if (text[k] != id[k])
                return false;
        }
        return true;
    }
}
