/*
 * Drives one background scene load through a headless host, frame by frame, and checks both stages
 * of the handover. A task source holds the loader half way, then a closed activation flag holds
 * the finished load, so each pause is seen on its own. Once the flag opens, one frame swaps the
 * scenes, destroying the ordinary object and sparing the one marked to persist.
 */
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.Tests.Hosting;

public class SceneLoadingTests
{
    [Fact]
    public async Task Background_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        var host = new HeadlessHost();
        var gate = new TaskCompletionSource();
        var persistent = host.Context.Scenes.Active.CreateObject("holder");
        host.Context.Scenes.DontDestroyOnLoad(persistent);
        var old = host.Context.Scenes.Active.CreateObject("old");
        var definition = new SceneDefinition("Main", s => s.CreateObject("main-root"), async (progress, _) =>
        {
            progress.Report(0.5f);
            await gate.Task;
        });

        var op = host.Context.Scenes.LoadSceneAsync(definition);
        op.AllowSceneActivation = false;
        Assert.True(await host.RunUntilAsync(() => op.Progress >= 0.45f, TimeSpan.FromSeconds(30)));
        // The loader's own report fills the first 0.9 of the scale, so 0.5 reads as 0.5 * 0.9 =
        // 0.45.
        Assert.Equal(0.45f, op.Progress, 3);

        gate.SetResult();
        Assert.True(await host.RunUntilAsync(() => op.IsLoaded, TimeSpan.FromSeconds(30)));
        // Extra frames show that the load stays parked at 0.9 and does not activate by itself.
        host.RunFrames(5);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Null(host.Context.Scenes.Active.Find("main-root"));

        op.AllowSceneActivation = true;
        host.RunFrames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Main", host.Context.Scenes.Active.Name);
        Assert.NotNull(host.Context.Scenes.Active.Find("main-root"));
        Assert.False(old.IsAlive);
        Assert.True(persistent.IsAlive);
    }
}
