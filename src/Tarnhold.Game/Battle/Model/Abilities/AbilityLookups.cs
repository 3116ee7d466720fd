using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>
/// Finds the objects an ability message names by id: the first object in its list whose id is
/// the given one exactly, or none. Each kind has its own list, so a tower id never finds an ambush.
/// Ids are compared as the payload's UTF-8 bytes, so a lookup allocates nothing.
/// </summary>
public static class AbilityLookups
{
    public static Cohort? Cohort(Battle battle, WireId id) => First(battle.Cohorts, id);

    public static Tower? Tower(Battle battle, WireId id) => battle.Map == null ? null : First(battle.Map.Towers, id);

    public static AmbushTower? Ambush(Battle battle, WireId id) => battle.Map == null ? null : First(battle.Map.Ambushes, id);

    public static ObeliskTower? Obelisk(Battle battle, WireId id) => battle.Map == null ? null : First(battle.Map.Obelisks, id);

    /// <summary>A bait home: an ambush of that id, else an obelisk of that id.</summary>
    public static BaseTower? BaitTower(Battle battle, WireId id) => (BaseTower?)Ambush(battle, id) ?? Obelisk(battle, id);

    public static Fight? FieldFight(Battle battle, WireId id) => First(battle.FieldFights, id);

    public static AmbushFight? AmbushFight(Battle battle, WireId id) => First(battle.AmbushFights, id);

    public static AbilityBomb? Bomb(Battle battle, WireId id) => First(battle.Bombs, id);

    public static AbilityMine? Mine(Battle battle, WireId id) => First(battle.Mines, id);

    private static T? First<T>(IReadOnlyList<T> list, WireId id)
        where T : BaseModel
    {
        var bytes = id.Span;
        string? text = IsAscii(bytes) ? null : id.ToString();
        for (int k = 0; k < list.Count; k++)
        {
            var item = list[k];
            if (item != null && (text == null ? SameAscii(item.Id, bytes) : string.Equals(item.Id, text, StringComparison.Ordinal)))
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
