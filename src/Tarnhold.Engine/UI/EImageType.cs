namespace Tarnhold.Engine.UI;

/// <summary>How an image fills its rect.</summary>
public enum EImageType
{
    /// <summary>The whole sprite stretched over the rect.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>Only the part given by the fill amount is drawn.</summary>
    Filled,
}

/// <summary>The direction a filled image grows in.</summary>
public enum EFillMethod
{
    Horizontal,
    Vertical,
}
