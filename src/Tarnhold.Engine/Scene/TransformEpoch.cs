namespace Tarnhold.Engine.Scene;

/// <summary>
/// Counts changes to any transform of one host. A transform checked against the chain above it
/// at the current count is known to be up to date without looking at the chain again.
/// </summary>
internal sealed class TransformEpoch
{
    public long Value;
}
