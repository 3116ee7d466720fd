/*
 * Carries out a chosen ability on the battle's state and broadcasts the events by which the
 * clients show it. Play calls Apply once the ability has been created on the clients; Apply picks
 * the side's garrison, site or enemy, changes units or bonuses, and sends "engage" or "fire".
 * Lasting abilities hand their undo step to DisengageLater, which the tick loop runs after
 * AbilityTicks. The target is kept on the ability or in the closure, so the closing event names
 * the same one. A lookup that finds nothing throws InvalidOperationException, which Play catches
 * and logs.
 */
using System.Numerics;

namespace Tarnhold.LocalServer.Battle;

// What each ability does on the server, and the events that tell the clients.
internal sealed partial class SimAbilities
{
    /// <summary>
    /// Calls Payload() anew on each read instead of keeping one writer, so a chain must start from
    /// P once and be finished in the same expression.
    /// </summary>
    private static WireWriter P => AbilityWire.Payload();

    /// <summary>
    /// A type without a case changes nothing and sends no event.
    /// </summary>
    private void Apply(SimAbility a)
    {
        var p = a.Owner;
        switch (a.Type)
        {
            case SimAbility.BrotherHood:
                // Kept on the ability because the strongest garrison may be a different one by the
                // time of the disengage.
                a.Cohort = OwnGarrison(p);
                Send(a, "engage", P.RawString(a.Cohort.Id).RawFloat(1f));
                DisengageLater(a, () => Send(a, "disengage", P.RawString(a.Cohort.Id).RawFloat(1f)));
                break;
            case SimAbility.Diplomacy:
            {
                // Two units of the nearest enemy go over to the side's strongest garrison.
                var from = Enemy(p);
                var to = OwnGarrison(p);
                field.SetUnits(from, from.Units - 2);
                field.SetUnits(to, to.Units + 2);
                Send(a, "fire", P.RawString(from.Id).RawString(to.Id).RawString("null").RawInt(2));
                break;
            }
            case SimAbility.Forester:
                a.Cohort = OwnGarrison(p);
                Send(a, "engage", P.RawString(a.Cohort.Id));
                DisengageLater(a, () => Send(a, "disengage", P.RawString(a.Cohort.Id)));
                break;
            case SimAbility.LongKnives:
                // Site falls back to the ambush nearest the side's start when the side owns none,
                // so the bonus can land on a tower of another owner.
                a.Tower = Site(p, "ambush");
                a.Tower.RangeBonus = 1.5f;
                Send(a, "engage", P.RawString(a.Tower.Id).RawFloat(1.5f));
                DisengageLater(a, () =>
                {
                    a.Tower.RangeBonus = 1f;
                    Send(a, "disengage", P.RawString(a.Tower.Id).RawFloat(1.5f));
                });
                break;
            case SimAbility.GodShield:
                a.Cohort = OwnGarrison(p);
                // Hurt passes over shielded cohorts, so bombs and arrow rain take no units from
                // this one until the flag is cleared.
                a.Cohort.Shielded = true;
                Send(a, "engage", P.RawString(a.Cohort.Id));
                DisengageLater(a, () =>
                {
                    a.Cohort.Shielded = false;
                    Send(a, "disengage", P.RawString(a.Cohort.Id));
                });
                break;
            case SimAbility.Feat:
                ThrowBomb(a);
                break;
            case SimAbility.FireSteps:
            {
                // The first marching cohort in field order, or the strongest garrison when none is
                // on the march.
                a.Cohort = OwnMarching(p);
                Send(a, "engage", P.RawString(a.Cohort.Id).RawInt(30));
                var burning = Enemy(p);
                field.SetUnits(burning, burning.Units - 1);
                Send(a, "fire", P.RawInt(field.Tick + 30).RawByte(1).RawString(burning.Id));
                DisengageLater(a, () => Send(a, "disengage", P.RawString(a.Cohort.Id)));
                break;
            }
            case SimAbility.Marauder:
            {
                var c = OwnGarrison(p);
                field.SetUnits(c, c.Units + 3);
                Send(a, "fire", P.RawString(c.Id).RawInt(3));
                break;
            }
            case SimAbility.LongBow:
                a.Tower = Site(p, "tower");
                a.Tower.RangeBonus = 1.5f;
                Send(a, "engage", P.RawString(a.Tower.Id).RawFloat(1.5f));
                DisengageLater(a, () =>
                {
                    a.Tower.RangeBonus = 1f;
                    Send(a, "disengage", P.RawString(a.Tower.Id).RawFloat(1f));
                });
                break;
            case SimAbility.FastBoots:
                a.Cohort = OwnGarrison(p);
                Send(a, "engage", P.RawString(a.Cohort.Id));
                // The event below repeats these three factors as literals in the same order, 3, 2,
                // 1; a changed value has to change in both places.
                p.GroundFactors[3] = 0.8f;
                p.GroundFactors[2] = 0.6f;
                p.GroundFactors[1] = 1.1f;
                Send(a, "fire", P.RawInt(1).RawString(a.Cohort.Id).RawFloat(0.8f).RawFloat(0.6f).RawFloat(1.1f));
                DisengageLater(a, () => Send(a, "disengage", P.RawString(a.Cohort.Id)));
                break;
            case SimAbility.FightSpirit:
            {
                var parent = OwnGarrison(p);
                field.SetUnits(parent, parent.Units + 2);
                Send(a, "fire", P.RawString(parent.Id).RawString(parent.Id));
                break;
            }
            case SimAbility.Partisans:
            case SimAbility.Obsessed:
                SpawnFaster(a, a.Type == SimAbility.Partisans ? "ambush" : "obelisk");
                break;
            case SimAbility.ArrowRain:
                // Only marks the tower: the damage comes from Step, which on every tenth tick
                // hurts enemies around it while TicksLeft is not zero. With AbilityTicks at 50, a
                // rain played at tick 103 strikes at 110, 120, 130, 140 and 150, and ends at 153.
                a.Tower = Site(p, "tower");
                Send(a, "engage", P.RawString(a.Tower.Id));
                DisengageLater(a, () => Send(a, "disengage", P.RawString(a.Tower.Id)));
                break;
            case SimAbility.Snare:
            case SimAbility.Uppercut:
                StrikeFromAmbush(a);
                break;
            case SimAbility.Traps:
                LayTraps(a);
                break;
            case SimAbility.Spirits:
                RaiseSpirits(a);
                break;
            case SimAbility.Sapper:
                LayMine(a);
                break;
            case SimAbility.Bait:
                ReleaseBear(a);
                break;
        }
    }

    /// <summary>Partisans or Obsessed: the item's garrison grows one more unit on every growth while it lasts.</summary>
    private void SpawnFaster(SimAbility a, string kind)
    {
        a.Tower = Site(a.Owner, kind);
        // Set rather than added, so two such abilities on one tower do not stack.
        a.Tower.SpawnBonus = 1;
        Send(a, "engage", P.RawString(a.Tower.Id).RawFloat(2f));
        Send(a, "fire", P.RawInt(1).RawString(a.Tower.Id).RawFloat(2f));
        DisengageLater(a, () =>
        {
            a.Tower.SpawnBonus = 0;
            Send(a, "disengage", P.RawString(a.Tower.Id).RawFloat(1f));
        });
    }

    /// <summary>Snare or Uppercut: the nearest ambush leaps on the nearest enemy; an uppercut also costs it two units.</summary>
    private void StrikeFromAmbush(SimAbility a)
    {
        var enemy = Enemy(a.Owner);
        // SpringAmbush broadcasts the fight before returning its id, so the event that names the
        // fight follows its creation. It also plans the fight's end, which is why no disengage is
        // planned here.
        string fight = SpringAmbush(Site(a.Owner, "ambush"), enemy);
        if (a.Type == SimAbility.Snare)
        {
            Send(a, "fire", P.RawString(fight));
            return;
        }
        field.SetUnits(enemy, enemy.Units - 2);
        // Read after the loss, so the flag tells whether less than one unit is left: 2.5 units
        // drop to 0.5 and send true, 3 drop to 1 and send false.
        Send(a, "fire", P.RawString(fight).RawBool(enemy.Units < 1));
    }

    /// <summary>Three traps round the nearest enemy; next tick it steps on one and stands stunned for a while.</summary>
    private void LayTraps(SimAbility a)
    {
        var enemy = Enemy(a.Owner);
        // Rounded down to whole cells: an enemy at (7.8, 3.2) gets traps on (7, 3), (8, 3) and (7,
        // 4).
        var at = new Vector2(MathF.Floor(enemy.Position.X), MathF.Floor(enemy.Position.Y));
        Vector2[] cells = [at, at + new Vector2(1, 0), at + new Vector2(0, 1)];
        Send(a, "engage", P.Cells(cells));
        Later(1, () =>
        {
            // Leaves out the first cell, the one the enemy stood on when the traps were laid.
            Send(a, "disengage", P.Cells(cells[1..]).RawString(enemy.Id));
            field.Broadcast(BattleMessages.Set(enemy.Id, BattleMessages.TypeCohort, "stunned", true));
            // Counts from the tick this step runs in, not from the play: with AbilityTicks at 50,
            // traps laid at tick 100 stun at 101 and release at 151. Planning a step from within a
            // step is possible because Step runs a separate list of due ones.
            Later(field.Options.AbilityTicks, () => field.Broadcast(BattleMessages.Set(enemy.Id, BattleMessages.TypeCohort, "stunned", false)));
        });
    }

    /// <summary>A spirit circles the side's tower and touches the nearest enemy until the ability ends.</summary>
    private void RaiseSpirits(SimAbility a)
    {
        a.Tower = Site(a.Owner, "tower");
        // Looked up before the first event, so without an enemy nothing is sent, and captured so
        // that both touch events name the same cohort. No units change here.
        var touched = Enemy(a.Owner);
        Send(a, "engage", P.RawString(a.Tower.Id).RawFloat(3f).RawFloat(0f).RawFloat(2f));
        Send(a, "fire", P.RawString(touched.Id).RawBool(true));
        DisengageLater(a, () =>
        {
            Send(a, "fire", P.RawString(touched.Id).RawBool(false));
            Send(a, "disengage", P.RawString(a.Tower.Id));
        });
    }
}
