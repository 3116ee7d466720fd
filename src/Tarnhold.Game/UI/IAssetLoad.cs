namespace Tarnhold.Game.UI;

/// <summary>A background load as the frame thread follows it, whatever it loads.</summary>
public interface IAssetLoad
{
    bool IsDone { get; }

    /// <summary>0 to 1.</summary>
    float PercentComplete { get; }

    EAssetLoadStatus Status { get; }

    /// <summary>The failure of a failed load, if it threw.</summary>
    Exception? Error { get; }

    /// <summary>True once the load succeeded with a result.</summary>
    bool HasResult { get; }
}
