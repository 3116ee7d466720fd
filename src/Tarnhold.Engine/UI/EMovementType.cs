namespace Tarnhold.Engine.UI;

/// <summary>How a scroll view treats content moved past its edges.</summary>
public enum EMovementType
{
    /// <summary>No limits.</summary>
    Unrestricted,

    /// <summary>May be pulled past the edge while dragged and springs back after.</summary>
    Elastic,

    /// <summary>Never leaves the viewport's edges.</summary>
    Clamped,
}
