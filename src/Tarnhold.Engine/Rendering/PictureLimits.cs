namespace Tarnhold.Engine.Rendering;

/// <summary>Bounds on pictures fetched from the network.</summary>
public sealed record PictureLimits(TimeSpan Timeout, long MaxBytes, int MaxDimension)
{
    /// <summary>10 s, 4 MiB, 2048 pixels a side.</summary>
    public static readonly PictureLimits Default = new(TimeSpan.FromSeconds(10), 4 * 1024 * 1024, 2048);
}
