/*
 * Lays out equal cells: the children that take part are counted, the constraint turns that count
 * or the rect's width into columns, and rows follow by rounding up. Arrange works on one axis per
 * call, so a full placement needs a call for each. PreferredHeight and Arrange in Flexible mode
 * read the rect's current width, so the width has to be settled before heights are asked for.
 */
using System.Numerics;

namespace Tarnhold.Engine.UI.Layout;

/// <summary>Places the children in cells of <see cref="CellSize"/>, row by row from the upper left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public EGridConstraint Constraint { get; set; }

    public int ConstraintCount
    {
        get => _constraintCount;
        // At least 1, because Columns divides by it.
        set => _constraintCount = Math.Max(1, value);
    }

    private int CountChildren()
    {
        int n = 0;
        var children = GameObject.Children;
        for (int i = 0; i < children.Count; i++)
            if (LayoutUtility.TakesPart(children[i]))
                n++;
        return n;
    }

    private int Columns(int n, float width)
    {
        switch (Constraint)
        {
            case EGridConstraint.FixedColumnCount:
                return _constraintCount;
            case EGridConstraint.FixedRowCount:
                // Division rounded up: 7 children in 3 rows give (7 + 2) / 3 = 3 columns.
                return Math.Max(1, (n + _constraintCount - 1) / _constraintCount);
            default:
                // One extra spacing gives every column a gap of its own: width 320, cells of 100
                // and spacing 10 give 330 / 110 = 3. The 0.001 keeps a column that fits exactly
                // from being lost to rounding.
                float inner = width - Padding.Horizontal + Spacing.X;
                return Math.Max(1, (int)MathF.Floor((inner + 0.001f) / (CellSize.X + Spacing.X)));
        }
    }

    public override float PreferredWidth
    {
        get
        {
            int n = CountChildren();
            // Flexible columns depend on the width being asked for here, so a near-square block is
            // assumed: 5 children give 3 columns. The fixed modes ignore the width of 0.
            int cols = Constraint == EGridConstraint.Flexible
                ? Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(n)))
                : Columns(n, 0);
            return Padding.Horizontal + cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X;
        }
    }

    public override float PreferredHeight
    {
        get
        {
            int n = CountChildren();
            int cols = Columns(n, Rect.Size.X);
            int rows = (n + cols - 1) / cols;
            return Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        }
    }

    public override void Arrange(int axis)
    {
        int n = CountChildren();
        if (n == 0)
            return;
        var size = Rect.Size;
        // No more columns than children, so alignment moves the occupied block and not empty
        // cells.
        int cols = Math.Min(Columns(n, size.X), n);
        int rows = (n + cols - 1) / cols;
        float blockW = cols * CellSize.X + (cols - 1) * Spacing.X;
        float blockH = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        float startX = Padding.Left + (size.X - Padding.Horizontal - blockW) * ChildAlignment.Horizontal();
        float startY = Padding.Top + (size.Y - Padding.Vertical - blockH) * ChildAlignment.FromTop();
        var children = GameObject.Children;
        int index = 0;
        for (int i = 0; i < children.Count; i++)
        {
            if (!LayoutUtility.TakesPart(children[i]))
                continue;
            var child = children[i].RectTransform!;
            // The index counts only children that take part, so a skipped child leaves no hole.
            int col = index % cols, row = index / cols;
            if (axis == 0)
                SetChildAlongAxis(child, 0, startX + col * (CellSize.X + Spacing.X), CellSize.X);
            else
                SetChildAlongAxis(child, 1, startY + row * (CellSize.Y + Spacing.Y), CellSize.Y);
            index++;
        }
    }
}
