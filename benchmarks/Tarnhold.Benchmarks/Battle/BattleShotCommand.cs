using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Benchmarks.Battle;

/// <summary>
/// Pictures of the scaled battle scene, to compare two builds by eye and by pixels: a PNG from a
/// real window on a virtual clock (run it under a virtual screen) and a text list of the headless draw calls, both of
/// the same frame of the same scene at N cohorts, with frames of a fixed length and wall time standing still.
/// </summary>
internal static class BattleShotCommand
{
    public const string Name = "battle-shot";
    private const int Width = 2436, Height = 1125;

    public static int Run(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: battle-shot OUT_PREFIX [COHORTS]");
            return 2;
        }
        string prefix = args[1];
        int cohorts = args.Length > 2 && int.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is > 0 and <= 3000 ? n : 300;
        WriteCalls(prefix + ".calls.txt", cohorts);
        return WriteShot(prefix + ".png", cohorts) ? 0 : 1;
    }

    private static void WriteCalls(string path, int cohorts)
    {
        var host = new HeadlessHost(screenSize: new Vector2(Width, Height), time: new StoppedTime());
        using var battle = ScaledBattleScene.Build(host.Context, host, cohorts);
        host.RunFrames(1);
        var renderer = (RecordingRenderer)host.Renderer;
        using var file = new StreamWriter(path);
        foreach (var call in renderer.Calls)
            file.WriteLine(FormattableString.Invariant($"{call.Kind} {call.Bounds.X:0.00} {call.Bounds.Y:0.00} {call.Bounds.Width:0.00} {call.Bounds.Height:0.00} {call.Color} {call.SpriteId} {call.Text}"));
        Console.WriteLine(FormattableString.Invariant($"{renderer.Calls.Count} draw calls in {path}"));
    }

    // Wall time that stands still, so what the scene shows depends on its frames alone and two builds compare.
    private sealed class StoppedTime : TimeProvider
    {
        private static readonly DateTimeOffset At = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => At;

        public override long GetTimestamp() => 0;
    }

    private static bool WriteShot(string path, int cohorts)
    {
        using var host = ShotWindowHost.Open(Width, Height, new StoppedTime());
        Raylib_cs.Raylib.BeginDrawing();
        using var battle = ScaledBattleScene.Build(host.Context, host, cohorts);
        Raylib_cs.Raylib.EndDrawing();
        Raylib_cs.Raylib.BeginDrawing();
        host.RunFrame(1.0 / 60.0);
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        bool saved = host.SaveScreenshot(path);
        Raylib_cs.Raylib.EndDrawing();
        Console.WriteLine(saved ? "shot in " + path : "the shot could not be written");
        return saved;
    }
}
