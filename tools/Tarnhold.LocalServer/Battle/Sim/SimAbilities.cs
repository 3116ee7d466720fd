using System.Numerics;

namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// Chosen abilities: each is created for every client, acts at once with its events, and later
/// steps (disengages, second events, the end of a bomb) run on the battle's ticks.
/// </summary>
internal sealed partial class SimAbilities(SimField field)
{
    private readonly List<SimAbility> _abilities = new();
    private readonly List<(int Tick, Action Run)> _abilitySteps = new();
    private readonly List<Action> _dueSteps = new();
    private int _nextBear;

    public IReadOnlyList<SimAbility> All => _abilities;

    /// <summary>Creates the chosen ability on every client and applies it.</summary>
    public void Play(SimPlayer p, byte type)
    {
        var a = new SimAbility(field.NewId("ability"), type, p);
        _abilities.Add(a);
        field.Broadcast(BattleMessages.Ability(p.Id, AbilityWire.Create(a)));
        try
        {
            Apply(a);
        }
        catch (InvalidOperationException e)
        {
            // Nothing on the map for it to act on: the ability stays created and idle.
            field.Log.Info("Battle: " + p.Id + "'s ability " + type + " has nothing to act on: " + e.Message);
        }
        field.Log.Info("Battle: " + p.Id + " played ability " + type + " as " + a.Id);
    }

    private void Send(SimAbility a, string name, WireWriter payload) =>
        field.Broadcast(BattleMessages.Ability(a.Owner.Id, AbilityWire.Event(a, name, payload.ToArray())));

    private void Later(int ticks, Action step) => _abilitySteps.Add((field.Tick + Math.Max(1, ticks), step));

    /// <summary>Runs the ability steps that are due, in the order they were planned, and the ongoing arrow rains.</summary>
    public void Step()
    {
        _dueSteps.Clear();
        for (int k = 0; k < _abilitySteps.Count;)
        {
            if (_abilitySteps[k].Tick > field.Tick)
            {
                k++;
                continue;
            }
            _dueSteps.Add(_abilitySteps[k].Run);
            _abilitySteps.RemoveAt(k);
        }
        foreach (var step in _dueSteps)
            step();
        if (field.Tick % 10 != 0)
            return;
        foreach (var a in _abilities)
        {
            if (a.Type == SimAbility.ArrowRain && a.TicksLeft != 0 && a.Tower != null)
                Hurt(a.Owner, a.Tower.Position, field.Options.TowerShootRadius, 1);
        }
    }

    /// <summary>Every cohort of another side within the radius loses units; shielded ones lose none.</summary>
    private void Hurt(SimPlayer by, Vector2 at, float radius, float units)
    {
        foreach (var c in field.Cohorts)
        {
            if (c.Owner != by && !c.IsGone && !c.Shielded && Vector2.Distance(c.Position, at) <= radius)
                field.SetUnits(c, c.Units - units);
        }
    }

    private SimCohort OwnGarrison(SimPlayer p)
    {
        SimCohort? best = null;
        foreach (var t in field.Towers)
        {
            if (t.Owner == p && (best == null || t.Garrison.Units > best.Units))
                best = t.Garrison;
        }
        return best ?? throw new InvalidOperationException("no garrison");
    }

    /// <summary>A cohort of the side on the march, so a trail left behind it shows; else its biggest garrison.</summary>
    private SimCohort OwnMarching(SimPlayer p)
    {
        foreach (var c in field.Cohorts)
        {
            if (c.Owner == p && c.State == SimCohort.Running && !c.IsGone)
                return c;
        }
        return OwnGarrison(p);
    }

    /// <summary>The side's own item of that kind, else the one nearest its start.</summary>
    private SimTower Site(SimPlayer p, string kind)
    {
        SimTower? nearest = null;
        foreach (var t in field.Towers)
        {
            if (t.Site.Kind != kind)
                continue;
            if (t.Owner == p)
                return t;
            if (nearest == null || Vector2.Distance(t.Position, p.StartPoint) < Vector2.Distance(nearest.Position, p.StartPoint))
                nearest = t;
        }
        return nearest ?? throw new InvalidOperationException("no " + kind);
    }

    /// <summary>The cohort of another side nearest the side's start; a rival's before a neutral one.</summary>
    private SimCohort Enemy(SimPlayer p)
    {
        SimCohort? best = null;
        foreach (var c in field.Cohorts)
        {
            if (c.IsGone || c.Owner == p)
                continue;
            if (best == null || (c.Owner.IsSide && !best.Owner.IsSide)
                || (c.Owner.IsSide == best.Owner.IsSide && Vector2.Distance(c.Position, p.StartPoint) < Vector2.Distance(best.Position, p.StartPoint)))
                best = c;
        }
        return best ?? throw new InvalidOperationException("no enemy");
    }

    /// <summary>The ambush's garrison leaps on a cohort: a new ambush fight that ends a few ticks later.</summary>
    private string SpringAmbush(SimTower ambush, SimCohort defender)
    {
        string id = field.NewId("ambushfight");
        var record = new WireWriter().RawByte(SimFight.Process).RawByte(0).RawString(ambush.Garrison.Id).RawString(defender.Id)
            .RawFloat(0.5f).RawFloat(0.25f).RawFloat(0.75f).RawVector2(ambush.Position).ToArray();
        field.Broadcast(BattleMessages.NewModel(id, BattleMessages.TypeAmbushFight, record));
        Later(field.Options.AbilityTicks, () => field.Broadcast(BattleMessages.Set(id, BattleMessages.TypeAmbushFight, "state", SimFight.End)));
        return id;
    }

    /// <summary>Ends an engaged ability after its time: its disengage event, and its effect undone.</summary>
    private void DisengageLater(SimAbility a, Action disengage)
    {
        a.TicksLeft = field.Options.AbilityTicks;
        Later(field.Options.AbilityTicks, () =>
        {
            a.TicksLeft = 0;
            disengage();
        });
    }

    private int NewBear() => ++_nextBear;
}
