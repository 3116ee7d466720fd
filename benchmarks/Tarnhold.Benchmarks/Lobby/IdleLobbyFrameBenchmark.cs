using BenchmarkDotNet.Attributes;
using Tarnhold.Engine.Hosting;
using Tarnhold.Game.App;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Lobby.Start;

namespace Tarnhold.Benchmarks.Lobby;

/// <summary>
/// One headless frame of the lobby at rest, after a whole start against an in-process meta peer:
/// the meta client is running with nothing to send.
/// </summary>
[MemoryDiagnoser]
public class IdleLobbyFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public async Task Setup()
    {
        _host = new HeadlessHost();
        var options = new GameOptions(BenchMetaHandler.BaseUrl + "/disc") { MetaHandler = new BenchMetaHandler(), DeviceId = static () => "bench-device" };
        var tables = TarnholdGame.LoadStringTables(_host.Context, Path.Combine(options.AssetsFolder, "Localization"));
        await Until(() => tables.IsCompleted, 600);
        _host.Context.Scenes.LoadScene(TarnholdGame.MainScene(options));
        var core = _host.Context.Scenes.Active.Find(GameInstaller.GameCoreObjectName)!.GetComponent<GameCore>()!;
        while (core.windowsState?.ActiveWindow is not LobbyVm)
        {
            if (core.windowsState?.ActiveWindow is LoadingVM loading && loading.view?.forwardButton is { } forward && forward.GameObject.ActiveInHierarchy)
                forward.Press();
            if (core.OfferedAfkReward is { } reward)
                _ = _host.Start(() =>
                {
                    core.ApplyReward(reward.Token, doubled: false);
                    return Task.CompletedTask;
                });
            if (_host.Clock.UnscaledTime > 120)
                throw new InvalidOperationException("The lobby was not reached; the window is " + core.windowsState?.ActiveWindow);
            _host.RunFrames(1);
            await Task.Delay(1);
        }
        // Let the lobby's entrance tweens and the last answers finish.
        for (int k = 0; k < 600; k++)
        {
            _host.RunFrames(1);
            if (k % 20 == 0)
                await Task.Delay(1);
        }
    }

    private async Task Until(Func<bool> condition, int frames)
    {
        for (int k = 0; k < frames && !condition(); k++)
        {
            _host.RunFrames(1);
            await Task.Delay(1);
        }
    }

    [Benchmark]
    public void IdleFrame() => _host.RunFrames(1);
}
