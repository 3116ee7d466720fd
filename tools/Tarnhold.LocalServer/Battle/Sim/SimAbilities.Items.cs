using System.Numerics;

namespace Tarnhold.LocalServer.Battle;

// Abilities that put objects of their own on the map: Feat's bomb, Sapper's mine and Bait's bears.
internal sealed partial class SimAbilities
{
    private const float BombRadius = 2.5f;
    private const int BombFlightTicks = 10, BombFuseTicks = 20, BombDamage = 3;
    private const byte BearInTower = 1, BearPounceOnCohort = 2, BearPatrol = 5, BearDefeat = 8;
    private const byte BaitChangeState = 1;

    /// <summary>A bomb thrown from the side's tower at the nearest enemy; when it goes off every enemy near it loses units.</summary>
    private void ThrowBomb(SimAbility a)
    {
        var from = Site(a.Owner, "tower");
        var at = Enemy(a.Owner).Position;
        string id = field.NewId("bomb");
        var record = new WireWriter().RawFloat(BombRadius).RawVector2(from.Position).RawVector2(at).RawString(a.Owner.Id)
            .RawInt(field.Tick + BombFuseTicks).RawBool(false).RawBool(true).RawInt(field.Tick).RawInt(field.Tick + BombFlightTicks).ToArray();
        field.Broadcast(BattleMessages.NewModel(id, BattleMessages.TypeBomb, record));
        Send(a, "fire", P.RawString(id));
        Later(BombFuseTicks, () =>
        {
            Hurt(a.Owner, at, BombRadius, BombDamage);
            field.Broadcast(BattleMessages.Set(id, BattleMessages.TypeBomb, "fired", true));
        });
    }

    /// <summary>A hidden mine beside the side's strongest garrison, laid by it.</summary>
    private void LayMine(SimAbility a)
    {
        var layer = OwnGarrison(a.Owner);
        var at = layer.Position + new Vector2(1, 1);
        string id = field.NewId("mine");
        var record = new WireWriter().RawFloat(1.5f).RawFloat(3f).RawBool(false).RawVector2(at).RawVector2(at).RawString(a.Owner.Id)
            .RawString(layer.Id).RawInt(field.Tick + 3000).RawBool(false).RawBool(true).RawBool(false).ToArray();
        field.Broadcast(BattleMessages.NewModel(id, BattleMessages.TypeMine, record));
        Send(a, "engage", P.RawString(id));
    }

    /// <summary>
    /// A bear leaves the side's ambush (or obelisk): it patrols round its home, pounces on the
    /// nearest enemy, and falls in that fight, which costs the enemy units.
    /// </summary>
    private void ReleaseBear(SimAbility a)
    {
        SimTower home;
        try
        {
            home = Site(a.Owner, "ambush");
        }
        catch (InvalidOperationException)
        {
            home = Site(a.Owner, "obelisk");
        }
        a.Tower = home;
        int bear = NewBear();
        Send(a, "engage", P.RawString(home.Id).RawInt(1).RawInt(bear).RawFloat(2f).RawFloat(2f).RawFloat(1f).RawFloat(40f));
        Send(a, "fire", BearState(home, bear, BearPatrol).RawVector2(home.Position).RawFloat(2f).RawFloat(0f));
        Later(field.Options.AbilityTicks / 2, () =>
        {
            var prey = Enemy(a.Owner);
            Send(a, "fire", BearState(home, bear, BearPounceOnCohort).RawVector2(prey.Position).RawString(prey.Id));
            Later(field.Options.AbilityTicks / 2, () =>
            {
                if (!prey.IsGone)
                    field.SetUnits(prey, prey.Units - 2);
                Send(a, "fire", BearState(home, bear, BearDefeat));
                Send(a, "disengage", P.RawString(home.Id));
            });
        });
    }

    private WireWriter BearState(SimTower home, int bear, byte state) =>
        P.RawString(home.Id).RawInt(bear).RawByte(BaitChangeState).RawInt(field.Tick).RawByte(state);
}
