/*
 * Picks what to run from the first argument, compared exactly and with case. A command receives
 * the whole array, its own name still at index 0, and its result becomes the exit code. Anything
 * else, an empty command line included, goes to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Tarnhold.Benchmarks.ServerLoad;

namespace Tarnhold.Benchmarks;

public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        // The battle server bench is a command of its own; everything else is BenchmarkDotNet's.
        if (args.Length > 0 && (args[0] == ServerLoadCommand.Name || args[0] == ServerLoadCommand.HostName))
            return await ServerLoadCommand.Run(args);
        if (args.Length > 0 && args[0] == Battle.ViewMemoryCommand.Name)
            return Battle.ViewMemoryCommand.Run(args);
        if (args.Length > 0 && args[0] == Battle.FrameAllocCommand.Name)
            return Battle.FrameAllocCommand.Run(args);
        if (args.Length > 0 && args[0] == Battle.FrameTimeCommand.Name)
            return Battle.FrameTimeCommand.Run(args);
        if (args.Length > 0 && args[0] == Battle.BattleDrawsCommand.Name)
            return Battle.BattleDrawsCommand.Run(args);
        if (args.Length > 0 && args[0] == Lobby.IdleAllocCommand.Name)
            return await Lobby.IdleAllocCommand.Run(args);
        // The switcher finds the benchmark classes in this assembly by reflection and reads
        // filters and options from the arguments. Its summaries are not used, so the exit code is
        // 0 whenever it returns.
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
