/*
 * Decodes the server's map record front to back: level, name, size, storm block, then towers.
 * FromByteArray loads the level's grid and checks it against the sent size before it builds the
 * Map, then adds what ReadTower returns, one record at a time. The fields carry no tags, so the
 * reads must keep this order, even where a value is dropped. The battle's players must exist
 * beforehand, because each known tower looks up its owner.
 */
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

// Reading the server's map record.
public sealed partial class Map
{
    /// <summary>
    /// Builds the map from its record and the level's grid. A short record, a level outside 0 to 2,
    /// a grid of another size than the record's, or a tower whose owner is unknown refuses the map.
    /// </summary>
    public static Map FromByteArray(string id, byte[] record, Battle battle)
    {
        var log = battle.Services.Log;
        var r = new RecordReader(record, "Map " + id);
        int level = r.ReadInt();
        if (level < 0 || level > (int)EMapLevelName.Islands)
            throw r.Fail("unknown level " + level);
        string name = r.ReadString();
        int width = r.ReadInt();
        int height = r.ReadInt();
        string stormId = r.ReadString();
        log.Info("Sandstorm id: " + stormId);
        int stormLength = r.ReadCount(1, "sandstorm bytes");
        var stormBytes = r.ReadBytes(stormLength);
        // The storm is parsed from its own length-prefixed bytes, so one that gives null or leaves
        // bytes unread does not shift the tower data behind it.
        var storm = SandStorm.FromByteArray(stormId, stormBytes, battle);
        log.Info("Sandstorm: " + (storm == null ? "none" : storm.State + ", timer " + storm.Timer));
        var grid = battle.Services.LoadLevel(level);
        if (grid.width != width || grid.height != height)
            throw r.Fail("level " + (EMapLevelName)level + " has a " + grid.width + " x " + grid.height
                + " grid but the server sent " + width + " x " + height);
        var map = new Map(id, (EMapLevelName)level, name, storm, grid.cells, width, height);
        int m = r.ReadInt();
        log.Info("Towers count: " + m);
        // A tower record takes at least 27 bytes; a count beyond that is not a real map.
        if (m > r.Remaining / 27)
            throw r.Fail("tower count " + m + " with " + r.Remaining + " bytes left");
        for (int k = 0; k < m; k++)
            map.AddTower(ReadTower(r, k, battle), false);
        return map;
    }

    private static BaseTower? ReadTower(RecordReader r, int index, Battle battle)
    {
        string kind = r.ReadString();
        // Only an obelisk record carries this byte; reading it for another kind would shift every
        // later field.
        int obeliskKind = kind == "obelisk" ? r.ReadByte() : -1;
        string id = r.ReadString();
        int i = r.ReadInt();
        int j = r.ReadInt();
        var level = (ETowerLevel)r.ReadByte();
        bool ruin = r.ReadByte() != 0;
        var ground = r.ReadGround();
        r.ReadString();
        string ownerId = r.ReadString();
        battle.Services.Log.Debug("#" + index + ". Model type: " + kind);
        var cell = new CellCoords(i, j);
        // Tested only once the whole record is read: an unknown kind, or an obelisk byte above
        // Attack, returns null with the reader already at the next tower, and AddTower ignores the
        // null.
        bool known = kind == "tower" || kind == "ambush" || (kind == "obelisk" && obeliskKind <= (int)EObeliskSubType.Attack);
        if (!known)
            return null;
        // Looked up after the kind check, so a skipped record with an unknown owner does not
        // refuse the map.
        var owner = battle.FindPlayer(ownerId) ?? throw r.Fail(kind + " " + id + ": owner " + ownerId + " names no player");
        return kind switch
        {
            "tower" => new Tower(owner, cell, ground, ruin, id, level, battle),
            "ambush" => new AmbushTower(owner, cell, ground, ruin, id, level, battle),
            _ => (EObeliskSubType)obeliskKind switch
            {
                EObeliskSubType.Speed => new ObeliskSpeedTower(owner, cell, ground, ruin, id, level, battle),
                EObeliskSubType.SpawnSpeed => new ObeliskSpawnSpeedTower(owner, cell, ground, ruin, id, level, battle),
                _ => new ObeliskAttackTower(owner, cell, ground, ruin, id, level, battle),
            },
        };
    }
}
