/*
 * Builds model objects from server records and routes later updates to them. AddModel chooses the
 * decoder by type, and the matching Add method puts the result in the list for its kind and
 * registers it under its id. UpdateModel finds the object by that id and lets it read the rest of
 * the packet itself. A map record also brings its towers, ambushes, obelisks and storm, which
 * AddAllMapObjects registers so that their ids are known too.
 */
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

// Creating model objects from their records and routing updates to them.
public sealed partial class Battle
{
    /// <summary>Builds one object from its record and adds it; towers and the storm only come inside the map.</summary>
    public void AddModel(EModelType type, byte[] record, string id)
    {
        switch (type)
        {
            case EModelType.Cohort: AddCohort(Cohort.FromByteArray(id, record, this)); break;
            case EModelType.Player: AddPlayer(BattlePlayer.FromByteArray(id, record, this)); break;
            case EModelType.FieldFight: AddFieldFight(Fight.FromByteArray(id, record, this)); break;
            case EModelType.TowerFight: AddTowerFight(TowerFight.FromByteArray(id, record, this)); break;
            case EModelType.AmbushFight: AddAmbushFight(AmbushFight.FromByteArray(id, record, this)); break;
            case EModelType.Bomb: AddBomb(AbilityBomb.FromByteArray(id, record, this)); break;
            case EModelType.Mine: AddMine(AbilityMine.FromByteArray(id, record, this)); break;
            case EModelType.Map:
                // Decoded into a local first, so a record that throws leaves the current Map
                // untouched.
                var map = Map.FromByteArray(id, record, this);
                Map = map;
                AddAllMapObjects(map);
                break;
            // A separate record of these kinds is dropped without the warning that an unknown type
            // gets.
            case EModelType.Tower:
            case EModelType.Obelisk:
            case EModelType.Ambush:
            case EModelType.GoldMine:
            case EModelType.Sandstorm:
                break;
            default:
                _log.Warning("Unknown model type " + (byte)type + " for " + id);
                break;
        }
    }

    /// <summary>
    /// Hands the rest of the packet to the object of that id and kind. The kind in the message
    /// decides: an id known under another kind, or no longer held, drops the update.
    /// </summary>
    public void UpdateModel(EModelType type, Packet packet, string id)
    {
        // Handled before the id lookup: the storm is reached through the map, whatever id the
        // message gives. Without a map or a storm the update is dropped.
        if (type == EModelType.Sandstorm)
        {
            Map?.SandStorm?.UpdateData(packet, this);
            return;
        }
        if (!_allModels.TryGetValue(id, out var model))
            return;
        // There is no default case, so a kind that does not fit the object leaves the packet
        // unread and raises no error.
        switch (type)
        {
            // A disposed cohort takes no more updates, even while its id can still be found.
            case EModelType.Cohort when model is Cohort c && c.State != ECohortState.Disposed:
                c.UpdateData(packet, this);
                break;
            // Being found by id is not enough: the player must also still be in the battle's
            // player list.
            case EModelType.Player when model is BattlePlayer p && _players.Contains(p):
                p.UpdateData(packet, this);
                break;
            case EModelType.Tower when model is Tower t:
                t.UpdateData(packet, this);
                break;
            case EModelType.Obelisk when model is ObeliskTower o:
                o.UpdateData(packet, this);
                break;
            case EModelType.Ambush when model is AmbushTower a:
                a.UpdateData(packet, this);
                break;
            case EModelType.FieldFight when model is Fight f:
                f.UpdateData(packet, this);
                break;
            case EModelType.TowerFight when model is TowerFight tf:
                tf.UpdateData(packet, this);
                break;
            case EModelType.AmbushFight when model is AmbushFight af:
                af.UpdateData(packet, this);
                break;
            // AbilityMine derives from AbilityBomb, so without the exclusion a Bomb update
            // carrying a mine's id would be applied to the mine.
            case EModelType.Bomb when model is AbilityBomb b and not AbilityMine:
                b.UpdateData(packet, this);
                break;
            case EModelType.Mine when model is AbilityMine m:
                m.UpdateData(packet, this);
                break;
        }
    }

    /// <summary>
    /// The player must not be null. For the local player to be recognised, the server uid must
    /// already be set, as ReadSetup does before it builds entries.
    /// </summary>
    public void AddPlayer(BattlePlayer player)
    {
        _players.Add(player);
        if (player.Type == EPlayerType.Bot)
            _bots.Add(player);
        else if (player.Type == EPlayerType.RealPlayer && _battlePlayerServerUid != null && player.ExternalPlayerUid == _battlePlayerServerUid)
        {
            // Self replaces RealPlayer, so the search for leaving real players in OnPlayerLeave no
            // longer matches the local player.
            player.Type = EPlayerType.Self;
            _selfPlayer = player;
        }
        Register(player);
    }

    /// <summary>
    /// Unlike the kinds added through AddListed, a cohort must not be null: it is used at once.
    /// </summary>
    public void AddCohort(Cohort cohort)
    {
        Cohorts.Add(cohort);
        cohort.UpdateTowerInfo();
        Register(cohort);
    }

    public void AddFieldFight(Fight? fight) => AddListed(_fieldFights, fight);

    public void AddTowerFight(TowerFight? fight) => AddListed(_towerFights, fight);

    public void AddAmbushFight(AmbushFight? fight) => AddListed(_ambushFights, fight);

    public void AddBomb(AbilityBomb? bomb) => AddListed(_bombs, bomb);

    public void AddMine(AbilityMine? mine) => AddListed(_mines, mine);

    /// <summary>Keeps a built object in its kind's list and under its id; a record that built nothing adds nothing.</summary>
    private void AddListed<T>(List<T> list, T? model)
        where T : BaseModel
    {
        // The test lets AddModel pass on a decoder's result unchecked; a null must not reach the
        // list, whose readers would then meet it.
        if (model == null)
            return;
        list.Add(model);
        Register(model);
    }

    /// <summary>
    /// Only registers the objects by id; they stay in the map's own collections and are not added
    /// to a list of the battle here.
    /// </summary>
    public void AddAllMapObjects(Map map)
    {
        Register(map);
        _log.Info("Added map with id: " + map.Id);
        // A map without a storm is still added, but OnGetSetup then finds the setup incomplete and
        // ends the battle.
        if (map.SandStorm != null)
        {
            Register(map.SandStorm);
            _log.Info("Added sandstorm with id: " + map.SandStorm.Id);
        }
        // Until a tower is registered, UpdateModel cannot find its id and drops its updates; the
        // same holds for the ambushes and obelisks below.
        foreach (var t in map.Towers)
        {
            Register(t);
            _log.Debug("Added tower with id: " + t.Id);
        }
        foreach (var a in map.Ambushes)
            Register(a);
        foreach (var o in map.Obelisks)
            Register(o);
    }
}
