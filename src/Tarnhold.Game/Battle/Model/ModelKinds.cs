using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>
/// One row per model kind of the wire: how a record of that kind is read and kept, and which held
/// object an update of that kind reaches. Creating and updating both go through this table, so a
/// kind is described once. Towers, obelisks, ambushes and the storm are never read on their own:
/// they come inside the map.
/// </summary>
internal static class ModelKinds
{
    /// <summary>One kind: its reader and adder (none for kinds only the map brings), and its update.</summary>
    internal sealed class Kind
    {
        public Kind(Func<string, byte[], Battle, BaseModel?>? read, Action<BattleModels, BaseModel?>? add, Func<BattleModels, string, BaseModel?>? target, Action<BaseModel, Packet, Battle>? update)
        {
            Read = read;
            Add = add;
            Target = target;
            Update = update;
        }

        public Func<string, byte[], Battle, BaseModel?>? Read { get; }

        public Action<BattleModels, BaseModel?>? Add { get; }

        /// <summary>The held object an update of this kind and id goes to, or none.</summary>
        public Func<BattleModels, string, BaseModel?>? Target { get; }

        public Action<BaseModel, Packet, Battle>? Update { get; }
    }

    private static readonly Kind Nothing = new(null, null, null, null);

    private static readonly Kind[] Rows = Build();

    /// <summary>The row of a kind; a kind the table does not know has none.</summary>
    public static Kind? Of(EModelType type) => (int)type < Rows.Length ? Rows[(int)type] : null;

    private static Kind[] Build()
    {
        var rows = new Kind[(int)EModelType.Mine + 1];
        rows[(int)EModelType.Cohort] = new(
            static (id, r, b) => Cohort.FromByteArray(id, r, b),
            static (m, o) => m.AddCohort((Cohort)o!),
            static (m, id) => m.Held(id) is Cohort c && c.State != ECohortState.Disposed ? c : null,
            static (o, p, b) => ((Cohort)o).UpdateData(p, b));
        rows[(int)EModelType.Player] = new(
            static (id, r, b) => BattlePlayer.FromByteArray(id, r, b),
            static (m, o) => m.AddPlayer((BattlePlayer)o!),
            static (m, id) => m.Held(id) is BattlePlayer p && m.IsLive(p) ? p : null,
            static (o, p, b) => ((BattlePlayer)o).UpdateData(p, b));
        rows[(int)EModelType.Tower] = MapItem(static (m, id) => m.Held(id) as Tower);
        rows[(int)EModelType.Obelisk] = MapItem(static (m, id) => m.Held(id) as ObeliskTower);
        rows[(int)EModelType.Ambush] = MapItem(static (m, id) => m.Held(id) as AmbushTower);
        rows[(int)EModelType.GoldMine] = Nothing;
        rows[(int)EModelType.FieldFight] = new(
            static (id, r, b) => Fight.FromByteArray(id, r, b),
            static (m, o) => m.AddFieldFight((Fight?)o),
            static (m, id) => m.Held(id) as Fight,
            static (o, p, b) => ((Fight)o).UpdateData(p, b));
        rows[(int)EModelType.TowerFight] = new(
            static (id, r, b) => TowerFight.FromByteArray(id, r, b),
            static (m, o) => m.AddTowerFight((TowerFight?)o),
            static (m, id) => m.Held(id) as TowerFight,
            static (o, p, b) => ((TowerFight)o).UpdateData(p, b));
        rows[(int)EModelType.AmbushFight] = new(
            static (id, r, b) => AmbushFight.FromByteArray(id, r, b),
            static (m, o) => m.AddAmbushFight((AmbushFight?)o),
            static (m, id) => m.Held(id) as AmbushFight,
            static (o, p, b) => ((AmbushFight)o).UpdateData(p, b));
        rows[(int)EModelType.Map] = new(
            static (id, r, b) => Map.FromByteArray(id, r, b),
            static (m, o) => m.SetMap((Map)o!),
            null,
            null);
        // The storm's batch goes to the map's storm whatever id it names.
        rows[(int)EModelType.Sandstorm] = new(
            null,
            null,
            static (m, _) => m.Map?.SandStorm,
            static (o, p, b) => ((SandStorm)o).UpdateData(p, b));
        rows[(int)EModelType.Bomb] = new(
            static (id, r, b) => AbilityBomb.FromByteArray(id, r, b),
            static (m, o) => m.AddBomb((AbilityBomb?)o),
            static (m, id) => m.Held(id) is AbilityBomb bomb and not AbilityMine ? bomb : null,
            static (o, p, b) => ((AbilityBomb)o).UpdateData(p, b));
        rows[(int)EModelType.Mine] = new(
            static (id, r, b) => AbilityMine.FromByteArray(id, r, b),
            static (m, o) => m.AddMine((AbilityMine?)o),
            static (m, id) => m.Held(id) as AbilityMine,
            static (o, p, b) => ((AbilityMine)o).UpdateData(p, b));
        return rows;
    }

    private static Kind MapItem(Func<BattleModels, string, BaseModel?> target) =>
        new(null, null, target, static (o, p, b) => ((BaseTower)o).UpdateData(p, b));
}
