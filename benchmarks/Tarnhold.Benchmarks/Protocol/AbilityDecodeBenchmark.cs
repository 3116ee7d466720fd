/*
 * Measures AbilityCodecs on payloads that are built before timing starts. DecodeEvents passes each
 * row of the event table to the decoder along with the battle made in Setup, in which the ids are
 * looked up; DecodeCreates walks the ability types by number and needs no battle. Both return how
 * many results were not null, which also keeps the decoding from being optimised away as unused
 * work.
 */
using BenchmarkDotNet.Attributes;
using Tarnhold.Benchmarks.Battle;
using Tarnhold.Engine.Hosting;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;
using T = Tarnhold.Game.Battle.Protocol.Abilities.EAbilityType;

namespace Tarnhold.Benchmarks.Protocol;

/// <summary>Decoding one of each ability event payload and each create payload, with ids resolved in a 300-cohort battle.</summary>
[MemoryDiagnoser]
public class AbilityDecodeBenchmark
{
    /// <summary>
    /// Each access makes a new writer, so a row never starts with bytes left by the row before it.
    /// </summary>
    private static RecordBytes W => new();

    /// <summary>
    /// Fields are written in the order the decoder reads them. A list starts with its count:
    /// LongBow's "fire" writes 2, then two pairs of id and float. Bait's "fire" has two rows
    /// because the byte after its first int, 1 or 2, comes with a different tail. The table has 39
    /// rows, and DecodeEvents' OperationsPerInvoke must change with it, since BenchmarkDotNet
    /// divides time and memory by that number.
    /// </summary>
    private readonly (T Type, string Event, byte[] Payload)[] _events =
    [
        (T.BrotherHood, "engage", W.Str("c1").Float(2.5f).Bytes),
        (T.BrotherHood, "disengage", W.Str("c1").Float(1f).Bytes),
        (T.Diplomacy, "fire", W.Str("c1").Str("c2").Str("f0").Int(3).Bytes),
        (T.Forester, "engage", W.Str("c1").Bytes),
        (T.Forester, "disengage", W.Str("c1").Bytes),
        (T.LongKnives, "engage", W.Str("a1").Float(1.5f).Bytes),
        (T.LongKnives, "disengage", W.Str("a1").Float(1.5f).Bytes),
        (T.GodShield, "engage", W.Str("c299").Bytes),
        (T.GodShield, "disengage", W.Str("c299").Bytes),
        (T.Feat, "fire", W.Str("b1").Bytes),
        (T.FireSteps, "engage", W.Str("c1").Int(30).Bytes),
        (T.FireSteps, "disengage", W.Str("c1").Bytes),
        (T.FireSteps, "fire", W.Int(130).Byte(1).Str("c2").Bytes),
        (T.Marauder, "fire", W.Str("c1").Int(4).Bytes),
        (T.LongBow, "engage", W.Str("t7").Float(1.5f).Bytes),
        (T.LongBow, "disengage", W.Str("t7").Float(1.5f).Bytes),
        (T.LongBow, "fire", W.Int(2).Str("t1").Float(1.5f).Str("t2").Float(2f).Bytes),
        (T.FastBoots, "engage", W.Str("c1").Bytes),
        (T.FastBoots, "disengage", W.Str("c1").Bytes),
        (T.FastBoots, "fire", W.Int(2).Str("c1").Str("c2").Float(0.8f).Float(0.6f).Float(1.1f).Bytes),
        (T.FightSpirit, "fire", W.Str("c1").Str("c2").Bytes),
        (T.Partisans, "engage", W.Str("a1").Float(2f).Bytes),
        (T.Partisans, "fire", W.Int(1).Str("a1").Float(2f).Bytes),
        (T.Obsessed, "engage", W.Str("o1").Float(2f).Bytes),
        (T.Obsessed, "fire", W.Int(1).Str("o1").Float(2f).Bytes),
        (T.ArrowRain, "engage", W.Str("t3").Bytes),
        (T.ArrowRain, "disengage", W.Str("t3").Bytes),
        (T.Snare, "fire", W.Str("af1").Bytes),
        (T.Traps, "engage", W.Int(3).Float(1).Float(1).Float(2).Float(2).Float(3).Float(3).Bytes),
        (T.Traps, "disengage", W.Int(1).Float(2).Float(2).Str("c3").Bytes),
        (T.Uppercut, "fire", W.Str("af1").Byte(1).Bytes),
        (T.Spirits, "engage", W.Str("t1").Float(3f).Float(90f).Float(2f).Bytes),
        (T.Spirits, "disengage", W.Str("t1").Bytes),
        (T.Spirits, "fire", W.Str("c2").Byte(1).Bytes),
        (T.Sapper, "engage", W.Str("m1").Bytes),
        (T.Bait, "engage", W.Str("a1").Int(2).Int(3).Int(4).Float(2f).Float(1.5f).Float(1f).Float(40f).Bytes),
        (T.Bait, "disengage", W.Str("a1").Bytes),
        (T.Bait, "fire", W.Str("a1").Int(3).Byte(1).Int(55).Byte(5).Float(21.5f).Float(6.5f).Float(2f).Float(0.5f).Bytes),
        (T.Bait, "fire", W.Str("a1").Int(3).Byte(2).Int(60).Float(12.5f).Bytes),
    ];

    private HeadlessHost _host = null!;
    private BattleModel _battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        // Built once and shared by all invocations, so its cost stays out of the figures.
        _battle = BenchBattle.Create(_host, towers: 80, runners: 300, fights: 20);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    /// <summary>Every event payload of the table once; the figure is per payload.</summary>
    [Benchmark(OperationsPerInvoke = 39)]
    public int DecodeEvents()
    {
        int contexts = 0;
        var codecs = AbilityCodecs.Instance;
        for (int k = 0; k < _events.Length; k++)
        {
            // Every row uses the same ability id, "ab-1"; only type, event name and payload vary.
            var (type, name, payload) = _events[k];
            if (codecs.DecodeEvent(type, name, "ab-1", payload, _battle) != null)
                contexts++;
        }
        return contexts;
    }

    /// <summary>The 22 create payloads; the figure is per payload.</summary>
    [Benchmark(OperationsPerInvoke = 22)]
    public int DecodeCreates()
    {
        int messages = 0;
        // Diplomacy is decoded from four zero bytes and every other type from an empty payload.
        // The array is made once per invocation, so its allocation is spread over the 22
        // operations.
        var diplomacy = new byte[4];
        // Relies on the enum running from 0 to Bait without gaps. The per-payload figure holds
        // while Bait is 21, as 0 to 21 makes 22 calls; a type added after Bait would not be
        // reached.
        for (int type = 0; type <= (int)T.Bait; type++)
        {
            if (AbilityCodecs.DecodeCreate((T)type, "ab-1", type == (int)T.Diplomacy ? diplomacy : []) != null)
                messages++;
        }
        return messages;
    }
}
