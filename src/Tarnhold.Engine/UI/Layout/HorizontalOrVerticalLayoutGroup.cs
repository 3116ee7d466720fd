/*
 * Places children one after another along MainAxis and aligns each on its own across it. Both the
 * preferred sizes and Arrange measure a child through ChildSize, so they agree on whether its
 * preferred or its current size counts. Along the main axis Arrange first sums sizes and flexible
 * weights, then walks the children again to hand out the spare room. Each call handles a single
 * axis.
 */
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI.Layout;

/// <summary>
/// Places children in one row or column with <see cref="Spacing"/> between them. With
/// <see cref="ControlChildWidth"/>/<see cref="ControlChildHeight"/> the group sets the children's
/// sizes to their preferred sizes; with force-expand the spare room is shared out among them.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    public bool ControlChildWidth { get; set; }
    public bool ControlChildHeight { get; set; }
    public bool ChildForceExpandWidth { get; set; } = true;
    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    public override float PreferredWidth => Preferred(0);
    public override float PreferredHeight => Preferred(1);

    private bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;
    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
    private float PaddingOn(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;
    private float PaddingStart(int axis) => axis == 0 ? Padding.Left : Padding.Top;

    /// <summary>
    /// A child the group doesn't control keeps its current size, and that size is what the group
    /// measures.
    /// </summary>
    private float ChildSize(RectTransform child, int axis) =>
        Controls(axis) ? LayoutUtility.GetPreferredSize(child, axis) : CurrentSize(child, axis);

    private float Preferred(int axis)
    {
        float total = 0f;
        int count = 0;
        var children = GameObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!LayoutUtility.TakesPart(children[i]))
                continue;
            float size = ChildSize(children[i].RectTransform!, axis);
            // Sizes add up along the main axis; across it the largest child decides.
            total = axis == MainAxis ? total + size : MathF.Max(total, size);
            count++;
        }
        if (axis == MainAxis && count > 1)
            total += Spacing * (count - 1);
        return total + PaddingOn(axis);
    }

    public override void Arrange(int axis)
    {
        var children = GameObject.Children;
        float available = axis == 0 ? Rect.Size.X : Rect.Size.Y;
        float alongFraction = axis == 0 ? ChildAlignment.Horizontal() : ChildAlignment.FromTop();
        if (axis != MainAxis)
        {
            float inner = available - PaddingOn(axis);
            for (int i = 0; i < children.Count; i++)
            {
                if (!LayoutUtility.TakesPart(children[i]))
                    continue;
                var child = children[i].RectTransform!;
                // Across the main axis a controlled, expanding child fills the room inside the
                // padding; any other keeps its own size and is aligned in that room.
                float size = Controls(axis) && Expands(axis) ? inner : ChildSize(child, axis);
                float pos = PaddingStart(axis) + (inner - size) * alongFraction;
                // Null leaves the child's size alone and only moves it.
                SetChildAlongAxis(child, axis, pos, Controls(axis) ? size : null);
            }
            return;
        }

        // First pass: the room taken by padding, children and gaps, and the sum of the weights.
        float total = PaddingOn(axis);
        float flexTotal = 0f;
        int count = 0;
        for (int i = 0; i < children.Count; i++)
        {
            if (!LayoutUtility.TakesPart(children[i]))
                continue;
            var child = children[i].RectTransform!;
            total += ChildSize(child, axis);
            flexTotal += Flexible(child, axis);
            count++;
        }
        if (count == 0)
            return;
        total += Spacing * (count - 1);
        // Zero or negative when the children don't fit; they then keep their sizes and run past
        // the end, as nothing here shrinks them.
        float extra = available - total;
        float pos0 = PaddingStart(axis);
        // With no weights to share the spare room, the whole run of children is shifted by the
        // alignment instead.
        if (extra > 0 && flexTotal <= 0f)
            pos0 += extra * alongFraction;
        for (int i = 0; i < children.Count; i++)
        {
            if (!LayoutUtility.TakesPart(children[i]))
                continue;
            var child = children[i].RectTransform!;
            float size = ChildSize(child, axis);
            float slot = size;
            // Spare room is split by weight: in a 300 wide row without padding, spacing 10 and
            // children of 100 and 50 leave 140, so equal weights give slots of 170 and 120, the
            // second starting at 180.
            if (extra > 0 && flexTotal > 0f)
                slot += extra * Flexible(child, axis) / flexTotal;
            if (Controls(axis))
            {
                SetChildAlongAxis(child, axis, pos0, slot);
            }
            else
            {
                // An uncontrolled child can't grow into its slot, so it is aligned within it.
                SetChildAlongAxis(child, axis, pos0 + (slot - size) * alongFraction, null);
            }
            pos0 += slot + Spacing;
        }
    }

    private float Flexible(RectTransform child, int axis)
    {
        float flex = LayoutUtility.GetFlexibleSize(child, axis);
        // Force-expand gives each child a weight of at least 1, while a larger weight of its own
        // still counts.
        return Expands(axis) ? MathF.Max(flex, 1f) : flex;
    }
}
