/*
 * Turns ability messages from the server into model objects. Create decodes the create payload,
 * then builds the ability class of the type; DecodeEvent picks Engage, Disengage or Fire by event
 * name, and that method decodes the payload against the battle and asks the message for its
 * context. The class holds no state, so calls do not depend on each other. A new ability type
 * needs an arm in both Create and DecodeCreate and one in each event method it supports, in step
 * with its row in AbilityCodecTable.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>
/// The battle's ability classes and codecs: a created message makes the class of its type after
/// its create payload decodes; an event goes to the codec of its type and exact event name.
/// </summary>
public sealed class AbilityCodecs : IBattleAbilities
{
    /// <summary>
    /// One shared instance is enough because the class has no fields of its own; whatever a call
    /// needs arrives as arguments.
    /// </summary>
    public static readonly AbilityCodecs Instance = new();

    /// <summary>
    /// Gives null for a type without an arm, so callers must be ready for no ability. The payload
    /// does not reach the ability's constructor, which gets only the player, the battle and the id.
    /// </summary>
    public BaseAbility? Create(EAbilityType type, BattlePlayer player, BattleModel battle, string id, byte[] payload)
    {
        // The decoded message is dropped; the call matters only because it runs first. If a codec
        // throws on a malformed payload, the exception leaves Create before an ability object has
        // been constructed. An unknown type passes through here as null without throwing, and the
        // switch below then gives null as well.
        DecodeCreate(type, id, payload);
        // Only the matching arm runs, so a call constructs one ability at most. A type that has an
        // arm in DecodeCreate but none here would have its payload decoded and still produce null.
        return type switch
        {
            EAbilityType.BrotherHood => new BrotherHoodAbility(player, battle, id),
            EAbilityType.Diplomacy => new DiplomacyAbility(player, battle, id),
            EAbilityType.Forester => new ForesterAbility(player, battle, id),
            EAbilityType.LongKnives => new LongKnivesAbility(player, battle, id),
            EAbilityType.GodShield => new GodShieldAbility(player, battle, id),
            EAbilityType.Feat => new FeatAbility(player, battle, id),
            EAbilityType.FireSteps => new FireStepsAbility(player, battle, id),
            EAbilityType.GoldRush => new GoldRushAbility(player, battle, id),
            EAbilityType.LuckyPari => new LuckyPariAbility(player, battle, id),
            EAbilityType.Marauder => new MarauderAbility(player, battle, id),
            EAbilityType.LongBow => new LongBowAbility(player, battle, id),
            EAbilityType.FastBoots => new FastBootsAbility(player, battle, id),
            EAbilityType.FightSpirit => new FightSpiritAbility(player, battle, id),
            EAbilityType.Partisans => new PartisansAbility(player, battle, id),
            EAbilityType.Obsessed => new ObsessedAbility(player, battle, id),
            EAbilityType.ArrowRain => new ArrowRainAbility(player, battle, id),
            EAbilityType.Snare => new SnareAbility(player, battle, id),
            EAbilityType.Traps => new TrapsAbility(player, battle, id),
            EAbilityType.Uppercut => new UppercutAbility(player, battle, id),
            EAbilityType.Spirits => new SpiritsAbility(player, battle, id),
            EAbilityType.Sapper => new SapperAbility(player, battle, id),
            EAbilityType.Bait => new BaitAbility(player, battle, id),
            _ => null,
        };
    }

    /// <summary>The create message of a type; only Diplomacy's reads anything (a float nothing uses).</summary>
    public static BaseAbilityMessage? DecodeCreate(EAbilityType type, string id, byte[] payload) => type switch
    {
        EAbilityType.BrotherHood => BrotherHoodCreateMessage.FromByteArray(id, payload),
        EAbilityType.Diplomacy => DiplomacyCreateMessage.FromByteArray(id, payload),
        EAbilityType.Forester => ForesterCreateMessage.FromByteArray(id, payload),
        EAbilityType.LongKnives => LongKnivesCreateMessage.FromByteArray(id, payload),
        EAbilityType.GodShield => GodShieldCreateMessage.FromByteArray(id, payload),
        EAbilityType.Feat => FeatCreateMessage.FromByteArray(id, payload),
        EAbilityType.FireSteps => FireStepsCreateMessage.FromByteArray(id, payload),
        EAbilityType.GoldRush => GoldRushCreateMessage.FromByteArray(id, payload),
        EAbilityType.LuckyPari => LuckyPariCreateMessage.FromByteArray(id, payload),
        EAbilityType.Marauder => MarauderCreateMessage.FromByteArray(id, payload),
        EAbilityType.LongBow => LongBowCreateMessage.FromByteArray(id, payload),
        EAbilityType.FastBoots => FastBootsCreateMessage.FromByteArray(id, payload),
        EAbilityType.FightSpirit => FightSpiritCreateMessage.FromByteArray(id, payload),
        EAbilityType.Partisans => PartisansCreateMessage.FromByteArray(id, payload),
        EAbilityType.Obsessed => ObsessedCreateMessage.FromByteArray(id, payload),
        EAbilityType.ArrowRain => ArrowRainCreateMessage.FromByteArray(id, payload),
        EAbilityType.Snare => SnareCreateMessage.FromByteArray(id, payload),
        EAbilityType.Traps => TrapsCreateMessage.FromByteArray(id, payload),
        EAbilityType.Uppercut => UppercutCreateMessage.FromByteArray(id, payload),
        EAbilityType.Spirits => SpiritsCreateMessage.FromByteArray(id, payload),
        EAbilityType.Sapper => SapperCreateMessage.FromByteArray(id, payload),
        EAbilityType.Bait => BaitCreateMessage.FromByteArray(id),
        _ => null,
    };

    /// <summary>The context of one event, or none where the codec gives no message or the type has no codec for the name.</summary>
    public AbilityContext? DecodeEvent(EAbilityType type, string eventName, string id, byte[] payload, BattleModel battle)
    {
        // The match is exact and case-sensitive, so "fire" reaches Fire while "Fire" falls to the
        // default.
        switch (eventName)
        {
            case "engage":
                return Engage(type, id, payload, battle);
            case "disengage":
                return Disengage(type, id, payload, battle);
            case "fire":
                return Fire(type, id, payload, battle);
            default:
                // An unknown event name is ignored rather than treated as an error, and its
                // payload is never read. Callers see the same null as for a type that lacks the
                // event.
                return null;
        }
    }

    /// <summary>
    /// Decodes with the overload that takes the battle. The Partisans and Obsessed codecs can give
    /// no message, hence the ?. on their arms: without it, such a payload would end in a null
    /// reference instead of a null context. Types outside this list, such as Diplomacy or GoldRush,
    /// have no engage event and give null with the payload unread.
    /// </summary>
    private static AbilityContext? Engage(EAbilityType type, string id, byte[] p, BattleModel b) => type switch
    {
        EAbilityType.BrotherHood => BrotherHoodEngageMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.Forester => ForesterEngageMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.LongKnives => LongKnivesEngageMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.GodShield => GodShieldEngageMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.FireSteps => FireStepsEngageMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.LongBow => LongBowEngageMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.FastBoots => FastBootsEngageMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.Partisans => PartisansEngageMessage.FromByteArray(id, b, p)?.FormContext(),
        EAbilityType.Obsessed => ObsessedEngageMessage.FromByteArray(id, b, p)?.FormContext(),
        EAbilityType.ArrowRain => ArrowRainEngageMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.Traps => TrapsEngageMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.Spirits => SpiritsEngageMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.Sapper => SapperEngageMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.Bait => BaitEngageMessage.FromByteArray(id, b, p).FormContext(),
        _ => null,
    };

    /// <summary>
    /// Covers the same types as Engage except Sapper, which can be engaged but has no disengage
    /// event: a "disengage" for Sapper gives null, while one for Traps is decoded. Partisans and
    /// Obsessed keep the ?. here too, since their codecs may again give no message.
    /// </summary>
    private static AbilityContext? Disengage(EAbilityType type, string id, byte[] p, BattleModel b) => type switch
    {
        EAbilityType.BrotherHood => BrotherHoodDisengageMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.Forester => ForesterDisengageMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.LongKnives => LongKnivesDisengageMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.GodShield => GodShieldDisengageMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.FireSteps => FireStepsDisengageMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.LongBow => LongBowDisengageMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.FastBoots => FastBootsDisengageMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.Partisans => PartisansDisengageMessage.FromByteArray(id, b, p)?.FormContext(),
        EAbilityType.Obsessed => ObsessedDisengageMessage.FromByteArray(id, b, p)?.FormContext(),
        EAbilityType.ArrowRain => ArrowRainDisengageMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.Traps => TrapsDisengageMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.Spirits => SpiritsDisengageMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.Bait => BaitDisengageMessage.FromByteArray(id, b, p).FormContext(),
        _ => null,
    };

    /// <summary>
    /// The set of types differs from the engage one: Diplomacy, Feat, Marauder, FightSpirit, Snare
    /// and Uppercut have fire as their only event, while GodShield or Traps have none here.
    /// FireSteps is the one arm whose codec may give no message, hence its ?. operator. Feat is the
    /// one message that needs the battle a second time, to form its context, so its arm passes b
    /// again.
    /// </summary>
    private static AbilityContext? Fire(EAbilityType type, string id, byte[] p, BattleModel b) => type switch
    {
        EAbilityType.Diplomacy => DiplomacyFireMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.Feat => FeatFireMessage.FromByteArray(id, b, p).FormContext(b),
        EAbilityType.FireSteps => FireStepsFireMessage.FromByteArray(id, b, p)?.FormContext(),
        EAbilityType.Marauder => MarauderFireMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.LongBow => LongBowFireMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.FastBoots => FastBootsFireMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.FightSpirit => FightSpiritFireMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.Partisans => PartisansFireMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.Obsessed => ObsessedFireMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.Snare => SnareFireMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.Uppercut => UppercutFireMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.Spirits => SpiritsFireMessage.FromByteArray(id, b, p).FormContext(),
        EAbilityType.Bait => BaitFireMessage.FromByteArray(id, b, p).FormContext(),
        _ => null,
    };
}
