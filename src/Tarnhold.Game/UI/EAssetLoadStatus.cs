namespace Tarnhold.Game.UI;

/// <summary>How a background asset load ended.</summary>
public enum EAssetLoadStatus
{
    None,
    Succeeded,
    Failed,
}
