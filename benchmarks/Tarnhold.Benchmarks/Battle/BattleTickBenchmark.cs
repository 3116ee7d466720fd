/*
 * Times a plain battle tick and the handling of server updates on one battle that both benchmarks
 * keep changing. Setup fills the battle and encodes all update payloads in advance, so
 * CohortUpdates pays for wrapping, decoding and applying them but not for building them.
 */
using BenchmarkDotNet.Attributes;
using Tarnhold.Engine.Hosting;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Benchmarks.Battle;

/// <summary>
/// One battle tick with null views (300 running cohorts, 80 towers shooting at 5 targets each
/// every tick, the storm moving, 20 field fights), and 10,000 cohort updates against 500 cohorts.
/// </summary>
[MemoryDiagnoser]
public class BattleTickBenchmark
{
    private const int Updates = 10_000;

    private HeadlessHost _host = null!;
    private BattleModel _battle = null!;
    private byte[][] _updates = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _battle = BenchBattle.Create(_host, towers: 80, runners: 300, fights: 20);
        BenchBattle.AddIdleCohorts(_battle, 200);
        _updates = new byte[Updates][];
        for (int k = 0; k < Updates; k++)
        {
            // Every fifth update goes to an idle cohort, even k sets unitsCount and odd k sets
            // realCoords. For example, k = 10 gives idle10 a count of 22, and k = 7 moves c7 to
            // (7, 7). The coordinates stay below 200 and 100, inside the 206 × 105 grid.
            string id = k % 5 == 0 ? "idle" + (k % 200) : "c" + (k % 300);
            _updates[k] = k % 2 == 0
                ? BenchBattle.ModelChanged(id, EModelType.Cohort, "unitsCount", 20f + (k & 7))
                : BenchBattle.ModelChanged(id, EModelType.Cohort, "realCoords", PacketValue.FromVector2(new(k % 200, k % 100)));
        }
        for (int k = 0; k < 50; k++)
            _battle.Tick();
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Tick() => _battle.Tick();

    /// <summary>
    /// One invocation handles the whole array, so the reported figures are divided down to a single
    /// update.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Updates)]
    public void CohortUpdates()
    {
        for (int k = 0; k < _updates.Length; k++)
            _battle.HandleServerMessage(new Packet(_updates[k]));
    }
}
