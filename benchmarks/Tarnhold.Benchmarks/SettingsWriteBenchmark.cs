using BenchmarkDotNet.Attributes;
using Tarnhold.Engine.Storage;

namespace Tarnhold.Benchmarks;

/// <summary>
/// What a battle's once-a-second write of its time costs the frame thread, on a settings file
/// holding a played account's worth of keys.
/// </summary>
[MemoryDiagnoser]
public class SettingsWriteBenchmark
{
    private string _folder = "";
    private JsonFileSettings _settings = null!;
    private int _second;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "tarnhold-bench-" + Guid.NewGuid().ToString("N"));
        _settings = new JsonFileSettings(Path.Combine(_folder, "settings.json"));
        for (int k = 0; k < 40; k++)
        {
            _settings.SetInt("counter_" + k, k * 13);
            _settings.SetFloat("volume_" + k, k * 0.25f);
            _settings.SetString("text_" + k, "value of setting number " + k);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _settings.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void BattleSecondWrite() => _settings.SetInt("BattleTime", ++_second);
}
