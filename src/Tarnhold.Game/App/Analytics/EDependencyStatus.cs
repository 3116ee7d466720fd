namespace Tarnhold.Game.App.Analytics;

/// <summary>What the analytics service's check of its platform dependencies reported.</summary>
public enum EDependencyStatus
{
    /// <summary>Everything the service needs is there.</summary>
    Available,

    /// <summary>The place the service keeps its events cannot be opened for writing.</summary>
    UnavailableStorage,
}
