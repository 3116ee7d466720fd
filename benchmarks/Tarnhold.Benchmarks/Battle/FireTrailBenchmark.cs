using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tarnhold.Engine.Hosting;
using Tarnhold.Game.Battle.Client.Effects;

namespace Tarnhold.Benchmarks.Battle;

/// <summary>
/// One frame of the effect drawer with a long fire trail: 600 patches at every stage of their
/// life, one new patch put a frame as a running cohort leaves them. Stepping allocates nothing;
/// each new patch is one small object.
/// </summary>
[MemoryDiagnoser]
public class FireTrailBenchmark
{
    private const float Frame = 1f / 60f;
    private HeadlessHost _host = null!;
    private DrawerMesh _drawer = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _drawer = _host.Context.Scenes.Active.CreateObject("drawer").AddComponent(new DrawerMesh());
        for (int k = 0; k < 600; k++)
            _drawer.PutFireObject(new Vector2(k % 200, k / 200), 3f + k % 7);
        for (int k = 0; k < 120; k++)
            _drawer.Step(Frame);
    }

    [Benchmark]
    public int StepOneFrame()
    {
        _drawer.Step(Frame);
        // Keep the trail at its length: one patch put per frame, as a running cohort leaves them.
        if (_drawer.FireObjectCount < 600)
            _drawer.PutFireObject(new Vector2(_next++ % 200, 1), 5f);
        return _drawer.FireQuads.Count;
    }
}
