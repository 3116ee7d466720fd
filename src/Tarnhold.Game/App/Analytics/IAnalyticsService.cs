namespace Tarnhold.Game.App.Analytics;

/// <summary>
/// The analytics service as the start sets it up: before the game relies on it, it checks that
/// what it needs of the platform is there.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>Completes with what the check found; it never throws.</summary>
    Task<EDependencyStatus> CheckDependencies();
}
