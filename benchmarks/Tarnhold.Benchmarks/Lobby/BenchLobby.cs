using Tarnhold.Engine.Hosting;
using Tarnhold.Game.App;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Lobby.Start;

namespace Tarnhold.Benchmarks.Lobby;

/// <summary>
/// A headless game taken through a whole start against the in-process meta peer to the lobby at
/// rest: the entrance tweens are done and the last answers are in.
/// </summary>
internal static class BenchLobby
{
    /// <summary>A host standing in the lobby; <paramref name="handler"/> answers the meta commands.</summary>
    public static async Task<HeadlessHost> Start(BenchMetaHandler handler)
    {
        var host = new HeadlessHost();
        var options = new GameOptions(BenchMetaHandler.BaseUrl + "/disc") { MetaHandler = handler, DeviceId = static () => "bench-device" };
        var tables = TarnholdGame.LoadStringTables(host.Context, Path.Combine(options.AssetsFolder, "Localization"));
        await Until(host, () => tables.IsCompleted, 600);
        host.Context.Scenes.LoadScene(TarnholdGame.MainScene(options));
        var core = host.Context.Scenes.Active.Find(GameInstaller.GameCoreObjectName)!.GetComponent<GameCore>()!;
        while (core.windowsState?.ActiveWindow is not LobbyVm)
        {
            if (core.windowsState?.ActiveWindow is LoadingVM loading && loading.view?.forwardButton is { } forward && forward.GameObject.ActiveInHierarchy)
                forward.Press();
            if (core.OfferedAfkReward is { } reward)
                _ = host.Start(() =>
                {
                    core.ApplyReward(reward.Token, doubled: false);
                    return Task.CompletedTask;
                });
            if (host.Clock.UnscaledTime > 120)
                throw new InvalidOperationException("The lobby was not reached; the window is " + core.windowsState?.ActiveWindow);
            host.RunFrames(1);
            await Task.Delay(1);
        }
        // Let the lobby's entrance tweens and the last answers finish.
        for (int k = 0; k < 600; k++)
        {
            host.RunFrames(1);
            if (k % 20 == 0)
                await Task.Delay(1);
        }
        return host;
    }

    private static async Task Until(HeadlessHost host, Func<bool> condition, int frames)
    {
        for (int k = 0; k < frames && !condition(); k++)
        {
            host.RunFrames(1);
            await Task.Delay(1);
        }
    }
}
