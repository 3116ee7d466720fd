namespace Tarnhold.Engine.UI;

/// <summary>What a label does with a text too big for its rect.</summary>
public enum ETextFit
{
    /// <summary>The text is laid out at its size and may run past the rect.</summary>
    None,

    /// <summary>The size shrinks, down to the label's smallest size, until the text fits; then it wraps at the largest size that fits.</summary>
    ShrinkThenWrap,

    /// <summary>The size shrinks, down to the label's smallest size, until the text fits; then it is cut and ends in "…".</summary>
    ShrinkThenCut,
}
