using Tarnhold.Engine;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Timing;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Model.Views;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>
/// What a battle takes from its surroundings: the log, the frame clock, timers and dispatcher,
/// the view factory, and a seeded random source (arrows' landing points), so a whole battle runs
/// headless and repeatably in tests.
/// </summary>
public sealed record BattleServices(
    ILog Log,
    IClock Clock,
    FrameScheduler Scheduler,
    MainThreadDispatcher Dispatcher,
    IBattleViewFactory Views,
    Random Random)
{
    /// <summary>The cell grid of a level by index; the shipped grids unless a test gives its own.</summary>
    public Func<int, RawMapData> LoadLevel { get; init; } = static level => EntityLoader.LoadSurfacePreMade(level, false);

    /// <summary>The wall clock of the log's time stamps; the engine's one clock when built from a context.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The ability classes and codecs.</summary>
    public IBattleAbilities Abilities { get; init; } = AbilityCodecs.Instance;

    public static BattleServices From(EngineContext context, IBattleViewFactory views, int seed) =>
        new(context.Log, context.Clock, context.Scheduler, context.Dispatcher, views, new Random(seed)) { Time = context.Time };
}
