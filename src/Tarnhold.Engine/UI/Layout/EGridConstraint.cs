namespace Tarnhold.Engine.UI.Layout;

public enum EGridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
