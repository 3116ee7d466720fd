using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Benchmarks.Battle;

/// <summary>
/// What the scaled battle scene draws, to compare two builds: the headless draw calls of the last
/// of F frames (one by default) of the same scene at N cohorts (kind, screen box, colour, sprite
/// and text of each, in order), with frames of a fixed length and wall time standing still, as a
/// text file to diff.
/// </summary>
internal static class BattleDrawsCommand
{
    public const string Name = "battle-draws";
    private const int Width = 2436, Height = 1125;

    public static int Run(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: battle-draws OUT_FILE [COHORTS] [FRAMES]");
            return 2;
        }
        int cohorts = args.Length > 2 && int.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is > 0 and <= 3000 ? n : 300;
        var host = new HeadlessHost(screenSize: new Vector2(Width, Height), time: new StoppedTime());
        using var battle = ScaledBattleScene.Build(host.Context, host, cohorts);
        int frames = args.Length > 3 && int.TryParse(args[3], NumberStyles.None, CultureInfo.InvariantCulture, out int f) && f is > 0 and <= 10000 ? f : 1;
        host.RunFrames(frames);
        var renderer = (RecordingRenderer)host.Renderer;
        using var file = new StreamWriter(args[1]);
        foreach (var call in renderer.Calls)
            file.WriteLine(FormattableString.Invariant($"{call.Kind} {call.Bounds.X:0.00} {call.Bounds.Y:0.00} {call.Bounds.Width:0.00} {call.Bounds.Height:0.00} {call.Color} {call.SpriteId} {call.Text}"));
        Console.WriteLine(FormattableString.Invariant($"{renderer.Calls.Count} draw calls in {args[1]}"));
        return 0;
    }

    // Wall time that stands still, so what the scene shows depends on its frames alone.
    private sealed class StoppedTime : TimeProvider
    {
        private static readonly DateTimeOffset At = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => At;

        public override long GetTimestamp() => 0;
    }
}
