/*
 * Feeds hand-written payload bytes to the ability codecs and compares the result, written out as
 * text, with the expected line of a table. Each row of Cases goes through
 * APayloadDecodesIntoItsContext, which builds a fresh AbilityArena so that ids in the payload have
 * something to resolve to. Decode then picks the decoder by event name and turns the outcome into
 * text. Ids, field order and field widths in a row must therefore agree with both the arena and
 * the codec.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Offers;
using Tarnhold.Game.Tests.Battle.Model;
using T = Tarnhold.Game.Battle.Protocol.Abilities.EAbilityType;

namespace Tarnhold.Game.Tests.Battle.Abilities;

/// <summary>
/// Every ability payload the server sends, as bytes written here, and what the client makes of
/// it: the context with its ids resolved in the arena, "none" where no message or context comes
/// out, "error" where the payload is malformed and must be dropped.
/// </summary>
public class AbilityCodecTableTests
{
    /// <summary>
    /// A property and not a field, so that every use calls Wire.Record() for a record of its own
    /// and the bytes of one row do not run into the next.
    /// </summary>
    private static Wire W => Wire.Record();

    /// <summary>
    /// A row holds its description, ability type, event name, payload and expected text. A "-"
    /// stands for an id that did not resolve to the kind the codec wants: t1 is in the arena, but
    /// long knives look for an ambush and get "-". Numbers show the conversions: 30 ticks become
    /// 3000 ms, so a tick is 100 ms; (3.9, -0.5) becomes (3, 0), cut towards zero, not rounded down
    /// to -1; a bool byte of 2 reads as False. Counts that are negative or exceed the bytes left
    /// must give "error".
    /// </summary>
    public static TheoryData<string, T, string, byte[], string> Cases => new()
    {
        { "brotherhood engage", T.BrotherHood, "engage", W.Str("r1").Float(2.5f).Bytes, "BrotherHoodAbilityEngageContext(cohort=r1, disappearTime=2.5)" },
        { "brotherhood disengage of an unknown cohort", T.BrotherHood, "disengage", W.Str("ghost").Float(1f).Bytes, "BrotherHoodAbilityDisengageContext(cohort=-, appearTime=1)" },
        { "diplomacy fire", T.Diplomacy, "fire", W.Str("r1").Str("r2").Str("f1").Int(3).Bytes, "DiplomacyAbilityFireContext(fight=f1, fromCohort=r1, toCohort=r2, unitsBonus=3)" },
        { "forester engage", T.Forester, "engage", W.Str("r1").Bytes, "ForesterAbilityEngageContext(cohort=r1)" },
        { "forester disengage", T.Forester, "disengage", W.Str("r2").Bytes, "ForesterAbilityDisengageContext(cohort=r2)" },
        { "an id that is not plain ASCII", T.Forester, "engage", W.Str("отряд").Bytes, "ForesterAbilityEngageContext(cohort=отряд)" },
        { "an id that differs only past its ASCII prefix", T.Forester, "engage", W.Str("r1é").Bytes, "ForesterAbilityEngageContext(cohort=-)" },
        { "long knives engage", T.LongKnives, "engage", W.Str("a1").Float(1.5f).Bytes, "LongKnivesAbilityEngageContext(tower=a1, radiusBonus=1.5)" },
        { "long knives engage naming a tower, not an ambush", T.LongKnives, "engage", W.Str("t1").Float(1.5f).Bytes, "LongKnivesAbilityEngageContext(tower=-, radiusBonus=1.5)" },
        { "long knives disengage", T.LongKnives, "disengage", W.Str("a1").Float(1.5f).Bytes, "LongKnivesAbilityDisengageContext(tower=a1, radiusBonus=1.5)" },
        { "god shield engage", T.GodShield, "engage", W.Str("r1").Bytes, "GodShieldAbilityEngageContext(cohort=r1, coolDownFinishTick=0)" },
        { "god shield disengage", T.GodShield, "disengage", W.Str("r1").Bytes, "GodShieldAbilityDisengageContext(cohort=r1)" },
        { "feat fire", T.Feat, "fire", W.Str("b1").Bytes, "FeatAbilityFireContext(bomb=b1, battle=battle)" },
        { "fire steps engage of 30 ticks", T.FireSteps, "engage", W.Str("r1").Int(30).Bytes, "FireStepsAbilityEngageContext(cohort=r1, fireDurationMs=3000)" },
        { "fire steps disengage", T.FireSteps, "disengage", W.Str("r1").Bytes, "FireStepsAbilityDisengageContext(cohort=r1)" },
        { "fire steps fire on a cohort", T.FireSteps, "fire", W.Int(130).Byte(1).Str("r2").Bytes, "FireStepsAbilityCohortFireContext(EndFiringTick=130, cohort=r2)" },
        { "fire steps fire on a bear", T.FireSteps, "fire", W.Int(130).Byte(2).Int(7).Bytes, "FireStepsAbilityBearFireContext(EndFiringTick=130, bearUniqueId=7)" },
        { "fire steps fire of target kind 3", T.FireSteps, "fire", W.Int(130).Byte(3).Str("r2").Bytes, "none" },
        { "marauder fire", T.Marauder, "fire", W.Str("r1").Int(4).Bytes, "MarauderAbilityFireContext(marauderCohort=r1, unitsCount=4)" },
        { "long bow engage", T.LongBow, "engage", W.Str("t1").Float(1.5f).Bytes, "LongBowAbilityEngageContext(tower=t1, distanceBonus=1.5)" },
        { "long bow disengage", T.LongBow, "disengage", W.Str("t1").Float(1.5f).Bytes, "LongBowAbilityDisengageContext(tower=t1, distanceBonus=1.5)" },
        { "long bow fire keeps a pair whose id is no tower", T.LongBow, "fire", W.Int(2).Str("t1").Float(1.5f).Str("a1").Float(2f).Bytes, "LongBowAbilityFireContext(towersDistanceBonus=[(t1, 1.5), (-, 2)])" },
        { "long bow fire counting more pairs than its bytes hold", T.LongBow, "fire", W.Int(int.MaxValue).Str("t1").Float(1.5f).Bytes, "error" },
        { "long bow engage cut short", T.LongBow, "engage", W.Str("t1").Bytes, "error" },
        { "fast boots engage", T.FastBoots, "engage", W.Str("r1").Bytes, "FastBootsAbilityEngageContext(cohort=r1)" },
        { "fast boots disengage", T.FastBoots, "disengage", W.Str("r1").Bytes, "FastBootsAbilityDisengageContext(cohort=r1)" },
        { "fast boots fire", T.FastBoots, "fire", W.Int(2).Str("r1").Str("ghost").Float(0.8f).Float(0.6f).Float(1.1f).Bytes, "FastBootsAbilityFireContext(cohorts=[r1, -], rocks=0.8, water=0.6, field=1.1)" },
        { "fast boots fire with a negative count", T.FastBoots, "fire", W.Int(-1).Float(0.8f).Float(0.6f).Float(1.1f).Bytes, "error" },
        { "fight spirit fire", T.FightSpirit, "fire", W.Str("r1").Str("r2").Bytes, "FightSpiritAbilityFireContext(parent=r1, child=r2)" },
        { "partisans engage", T.Partisans, "engage", W.Str("a1").Float(2f).Bytes, "PartisansAbilityEngageContext(Ambush=a1, SpawnSpeed=2)" },
        { "partisans engage of an ambush not on the map", T.Partisans, "engage", W.Str("ghost").Float(2f).Bytes, "none" },
        { "partisans disengage", T.Partisans, "disengage", W.Str("a1").Float(1f).Bytes, "PartisansAbilityDisengageContext(Ambush=a1, SpawnSpeed=1)" },
        { "partisans fire whose second ambush is not on the map", T.Partisans, "fire", W.Int(2).Str("a1").Float(2f).Str("ghost").Float(3f).Bytes, "PartisansAbilityFireContext(AmbushesSpawnSpeeds=[(a1, 2), (-, 3)])" },
        { "obsessed engage", T.Obsessed, "engage", W.Str("o1").Float(2f).Bytes, "ObsessedAbilityEngageContext(obelisk=o1, spawnSpeed=2)" },
        { "obsessed disengage of an obelisk not on the map", T.Obsessed, "disengage", W.Str("a1").Float(2f).Bytes, "none" },
        { "obsessed fire", T.Obsessed, "fire", W.Int(1).Str("o1").Float(1.25f).Bytes, "ObsessedAbilityFireContext(obeliskSpawnSpeeds=[(o1, 1.25)])" },
        { "arrow rain engage", T.ArrowRain, "engage", W.Str("t1").Bytes, "ArrowRainAbilityEngageContext(tower=t1)" },
        { "arrow rain disengage", T.ArrowRain, "disengage", W.Str("t1").Bytes, "ArrowRainAbilityDisengageContext(tower=t1)" },
        { "snare fire", T.Snare, "fire", W.Str("af1").Bytes, "SnareAbilityFireContext(fight=af1)" },
        { "traps engage at (3.9, -0.5)", T.Traps, "engage", W.Int(1).Vec2(3.9f, -0.5f).Bytes, "TrapsAbilityEngageContext(TrapsCoords=[(3, 0)])" },
        { "traps disengage", T.Traps, "disengage", W.Int(2).Vec2(1f, 2f).Vec2(7.5f, 8.5f).Str("r2").Bytes, "TrapsAbilityDisengageContext(RestTrapCoords=[(1, 2), (7, 8)], StunnedCohort=r2)" },
        { "uppercut fire with the bool byte 2", T.Uppercut, "fire", W.Str("af1").Byte(2).Bytes, "UppercutAbilityFireContext(fight=af1, isUppercuttedDefeated=False)" },
        { "uppercut fire with the bool byte 1", T.Uppercut, "fire", W.Str("af1").Byte(1).Bytes, "UppercutAbilityFireContext(fight=af1, isUppercuttedDefeated=True)" },
        { "spirits engage", T.Spirits, "engage", W.Str("t1").Float(3f).Float(90f).Float(2f).Bytes, "SpiritsAbilityEngageContext(tower=t1, radius=3, startAngle=90, speed=2)" },
        { "spirits disengage", T.Spirits, "disengage", W.Str("t1").Bytes, "SpiritsAbilityDisengageContext(tower=t1)" },
        { "spirits fire", T.Spirits, "fire", W.Str("r2").Bool(true).Bytes, "SpiritsAbilityFireContext(spiritedCohort=r2, isSpirited=True)" },
        { "sapper engage", T.Sapper, "engage", W.Str("m1").Bytes, "SapperAbilityEngageContext(mine=m1)" },
        { "bait engage", T.Bait, "engage", W.Str("a1").Int(2).Int(3).Int(4).Float(2f).Float(1.5f).Float(1f).Float(40f).Bytes,
            "BaitAbilityEngageContext(tower=a1, bearsUniqueIdData=[3, 4], walkToSpeed=2, walkBackSpeed=1.5, patrolSpeed=1, health=40)" },
        { "bait engage of no bears at an obelisk", T.Bait, "engage", W.Str("o1").Int(0).Float(2f).Float(1.5f).Float(1f).Float(40f).Bytes,
            "BaitAbilityEngageContext(tower=o1, bearsUniqueIdData=[], walkToSpeed=2, walkBackSpeed=1.5, patrolSpeed=1, health=40)" },
        { "bait engage naming neither ambush nor obelisk", T.Bait, "engage", W.Str("t1").Int(0).Float(2f).Float(1.5f).Float(1f).Float(40f).Bytes,
            "BaitAbilityEngageContext(tower=-, bearsUniqueIdData=[], walkToSpeed=2, walkBackSpeed=1.5, patrolSpeed=1, health=40)" },
        { "bait disengage", T.Bait, "disengage", W.Str("o1").Bytes, "BaitAbilityDisengageContext(tower=o1)" },
        { "bait fire: patrol", T.Bait, "fire", W.Str("a1").Int(3).Byte(1).Int(55).Byte(5).Vec2(21.5f, 6.5f).Float(2f).Float(0.5f).Bytes,
            "BaitAbilityPatrolFireContext(baitTower=a1, bearUniqueID=3, baitBearMType=changeState, changeStateTick=55, bearState=patrol, coords=(21, 6), patrolRadius=2, patrolStartAlpha=0.5)" },
        { "bait fire: pounce on a cohort", T.Bait, "fire", W.Str("a1").Int(3).Byte(1).Int(56).Byte(2).Vec2(10f, 10f).Str("r2").Bytes,
            "BaitAbilityPounceOnCohortFireContext(baitTower=a1, bearUniqueID=3, baitBearMType=changeState, changeStateTick=56, bearState=pounceOnCohort, coords=(10, 10), target=r2)" },
        { "bait fire: pounce on a bear not in the list", T.Bait, "fire", W.Str("a1").Int(3).Byte(1).Int(57).Byte(3).Vec2(1f, 1f).Int(99).Bytes,
            "BaitAbilityPounceOnBearFireContext(baitTower=a1, bearUniqueID=3, baitBearMType=changeState, changeStateTick=57, bearState=pounceOnBear, coords=(1, 1), target=-)" },
        { "bait fire: bear fight", T.Bait, "fire", W.Str("a1").Int(4).Byte(1).Int(58).Byte(7).Int(3).Bool(true).Bytes,
            "BaitAbilityBearFightFireContext(baitTower=a1, bearUniqueID=4, baitBearMType=changeState, changeStateTick=58, bearState=inBearFight, fightBear=bear 3, isSeldDefender=True)" },
        { "bait fire: state 0", T.Bait, "fire", W.Str("a1").Int(3).Byte(1).Int(59).Byte(0).Bytes, "none" },
        { "bait fire: health change with bytes after it", T.Bait, "fire", W.Str("o1").Int(3).Byte(2).Int(60).Float(12.5f).Int(77).Bytes,
            "BaitAbilityHealthChangeFireContext(baitTower=o1, bearUniqueID=3, baitBearMType=healthChange, changeStateTick=60, health=12.5)" },
        { "bait fire of fire type 3", T.Bait, "fire", W.Str("a1").Int(3).Byte(3).Int(61).Bytes, "none" },
        { "an event named Fire with a capital", T.LongBow, "Fire", W.Int(0).Bytes, "none" },
        { "an event of a kind that has no codec for it", T.GoldRush, "fire", W.Bytes, "none" },
        { "diplomacy create needs its 4 bytes", T.Diplomacy, "create", W.Bytes, "error" },
        { "diplomacy create", T.Diplomacy, "create", W.Float(0.25f).Bytes, "DiplomacyCreateMessage(MessageType=Created, State=Active, Type=Diplomacy, Id=ab-1, DiplomacyValue=0.25)" },
        { "any other create reads nothing", T.LongBow, "create", W.Bytes, "LongBowCreateMessage(MessageType=Created, State=Active, Type=LongBow, Id=ab-1)" },
        { "an offer whose second entry has an unknown type and 4 data bytes", T.Bait, "offer",
            W.Int(5000).Str("pack-1").Int(3).Byte(10).Int(0).Byte(30).Int(4).Raw([9, 9, 9, 9]).Byte(2).Int(2).Raw([21, 0]).Bytes,
            "AbilityOffer(Abilities=[LongBow, -, Forester], TimeToOfferMS=5000, PackId=pack-1)" },
        { "an offer of no entries", T.Bait, "offer", W.Int(800).Str("pack-2").Int(0).Bytes, "AbilityOffer(Abilities=[], TimeToOfferMS=800, PackId=pack-2)" },
        { "an offer entry with a negative data length", T.Bait, "offer", W.Int(800).Str("pack-3").Int(1).Byte(10).Int(-4).Bytes, "error" },
        { "an offer counting more entries than its bytes hold", T.Bait, "offer", W.Int(800).Str("pack-4").Int(1 << 28).Byte(10).Int(0).Bytes, "error" },
    };

    /// <summary>
    /// Runs once per row, so a new payload needs only a new row, provided that its ids exist in the
    /// arena or are meant to be missing. The description takes no part in decoding and serves only
    /// to name the row when it fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void APayloadDecodesIntoItsContext(string what, T type, string eventName, byte[] payload, string expected)
    {
        // The arena is built anew and disposed for each row, so no row sees what another has done.
        // Its default field ground is used throughout.
        using var a = AbilityArena.Create();
        // The arena itself holds no bears, so the one with id 3 is added here, at ambush a1,
        // before decoding. The bear fight row finds it and prints "bear 3", while the pounce on
        // bear 99 finds nothing and prints "-". The id of the acting bear is passed on as a plain
        // number: the bear fight row names bear 4, which is not in the list, and still decodes.
        a.Battle.BaitBears.Add(new BaitBear(a.Item<AmbushTower>("a1"), 3, 40f, 2f, 1.5f, 1f));

        // A plain comparison with a message is used so that a failure names the row and shows the
        // decoded text. The message is built even when the row passes, so each payload is decoded
        // twice on the same arena; decoding has to leave the battle unchanged for both texts to
        // agree.
        Assert.True(expected == Decode(a, type, eventName, payload), what + ": " + Decode(a, type, eventName, payload));
    }

    /// <summary>
    /// Gives the decoded message or context as text, or "error" for a malformed payload. The id
    /// "ab-1" is fixed here and comes back in the create rows. An offer is decoded from its bytes
    /// alone, so the ability type in those rows has no effect. Each offer entry is a type byte, a
    /// data length and the data, which is why the unknown type 30 with its 4 bytes can be stepped
    /// over as "-" and the Forester entry after it is still read.
    /// </summary>
    private static string Decode(Arena a, T type, string eventName, byte[] payload)
    {
        // The conversion to text is inside the try as well, so a payload error that surfaced only
        // while the result was being read would count as "error" too.
        try
        {
            // The match is exact and case matters. "Fire" with a capital is neither of the two
            // special names, so it goes to DecodeEvent like any other event, and the table expects
            // "none" from it. Only this last branch needs the battle, since events are what carry
            // ids to look up; create and offer payloads are decoded without it.
            return eventName switch
            {
                "create" => ContextText.Of(AbilityCodecs.DecodeCreate(type, "ab-1", payload)),
                "offer" => ContextText.Of(AbilityOffer.FromByteArray(payload)),
                _ => ContextText.Of(AbilityCodecs.Instance.DecodeEvent(type, eventName, "ab-1", payload, a.Battle)),
            };
        }
        catch (InvalidDataException)
        {
            // Only InvalidDataException counts as a refused payload. Any other exception, such as
            // an index out of range or a failed allocation, escapes and fails the row. The long
            // bow row that claims int.MaxValue pairs relies on this: the codec has to reject the
            // count itself, not stumble over it later.
            return "error";
        }
    }
}
