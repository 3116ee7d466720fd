/*
 * Decodes hand-built payloads with the codec table alone and compares the text of each resulting
 * message with an expected line. Each case names an ability type and an event; the test looks up
 * the decoder for that pair, runs it and lets ContextText write out the result. Fields that a
 * payload does not carry appear with their defaults, so a case also shows where reading stopped.
 */
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Tests.Battle.Model;
using T = Tarnhold.Game.Battle.Protocol.Abilities.EAbilityType;

namespace Tarnhold.Game.Tests.Battle.Abilities;

/// <summary>
/// What the codecs alone make of a payload, with no battle to look anything up in: the ids as
/// the payload carries them and the values in order, "none" where no message comes out, "error"
/// where the payload is malformed.
/// </summary>
public class AbilityMessageTableTests
{
    private static Wire W => Wire.Record();

    public static TheoryData<string, T, string, byte[], string> Cases => new()
    {
        { "an id nothing on any map has is still carried", T.Partisans, "engage", W.Str("ghost").Float(2f).Bytes,
            "PartisansEngageMessage(MessageType=EventOccured, State=Active, Type=Partisans, Id=ab-1, AmbushId=ghost, SpawnSpeed=2)" },
        { "an id that is not plain ASCII", T.Forester, "engage", W.Str("отряд").Bytes,
            "ForesterEngageMessage(MessageType=EventOccured, State=Active, Type=Forester, Id=ab-1, CohortId=отряд)" },
        { "pairs keep their order and count", T.LongBow, "fire", W.Int(2).Str("t1").Float(1.5f).Str("a1").Float(2f).Bytes,
            "LongBowFireMessage(MessageType=EventOccured, State=Active, Type=LongBow, Id=ab-1, TowersDistanceBonus=[(t1, 1.5), (a1, 2)])" },
        { "a list of ids, then the factors", T.FastBoots, "fire", W.Int(2).Str("r1").Str("").Float(0.8f).Float(0.6f).Float(1.1f).Bytes,
            "FastBootsFireMessage(MessageType=EventOccured, State=Active, Type=FastBoots, Id=ab-1, CohortIds=[r1, ], Rocks=0.8, Water=0.6, Field=1.1)" },
        { "fire steps on a bear", T.FireSteps, "fire", W.Int(130).Byte(2).Int(7).Bytes,
            "FireStepsFireMessage(MessageType=EventOccured, State=Active, Type=FireSteps, Id=ab-1, EndFiringTick=130, TargetKind=2, CohortId=, BearUniqueId=7)" },
        { "fire steps of target kind 3", T.FireSteps, "fire", W.Int(130).Byte(3).Str("r2").Bytes, "none" },
        { "a bear's pounce on a cohort", T.Bait, "fire", W.Str("a1").Int(3).Byte(1).Int(56).Byte(2).Vec2(10.5f, 9.9f).Str("r2").Bytes,
            "BaitFireMessage(MessageType=EventOccured, State=Active, Type=Bait, Id=ab-1, BaitTowerId=a1, BearUniqueID=3, BaitBearMType=changeState, ChangeStateTick=56, "
            + "BearState=pounceOnCohort, Health=0, Coords=(10, 9), TargetCohortId=r2, TargetBearUniqueId=0, PatrolRadius=0, PatrolStartAlpha=0, IsSeldDefender=False)" },
        { "a bear's fight with another bear", T.Bait, "fire", W.Str("o1").Int(4).Byte(1).Int(58).Byte(7).Int(3).Bool(true).Bytes,
            "BaitFireMessage(MessageType=EventOccured, State=Active, Type=Bait, Id=ab-1, BaitTowerId=o1, BearUniqueID=4, BaitBearMType=changeState, ChangeStateTick=58, "
            + "BearState=inBearFight, Health=0, Coords=(0, 0), TargetCohortId=, TargetBearUniqueId=3, PatrolRadius=0, PatrolStartAlpha=0, IsSeldDefender=True)" },
        { "a bear's fire of an unknown kind reads no further", T.Bait, "fire", W.Str("a1").Int(3).Byte(3).Int(61).Bytes,
            "BaitFireMessage(MessageType=EventOccured, State=Active, Type=Bait, Id=ab-1, BaitTowerId=a1, BearUniqueID=3, BaitBearMType=3, ChangeStateTick=61, "
            + "BearState=none, Health=0, Coords=(0, 0), TargetCohortId=, TargetBearUniqueId=0, PatrolRadius=0, PatrolStartAlpha=0, IsSeldDefender=False)" },
        { "an id longer than the bytes left", T.Sapper, "engage", W.Int(40).Raw([1, 2, 3]).Bytes, "error" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void APayloadDecodesIntoItsMessage(string what, T type, string eventName, byte[] payload, string expected)
    {
        string actual;
        try
        {
            // The id ab-1 is passed beside the payload, as it is not part of those bytes. A
            // missing row or decoder would fail the test with a null reference, since only
            // InvalidDataException counts as "error".
            actual = ContextText.Of(AbilityCodecTable.Row(type)!.Event(eventName)!("ab-1", payload));
        }
        catch (InvalidDataException)
        {
            actual = "error";
        }

        Assert.True(expected == actual, what + ": " + actual);
    }
}
