/*
 * Measures the content against the viewport and turns that into edge corrections, normalized
 * positions and scrollbar state. GetBounds puts both rects in the viewport's local space, where
 * Overshoot and the position accessors do their arithmetic; ViewDeltaToWorld converts the
 * resulting shift before the content is moved. Setting a position ends in UpdateBars, which
 * LateUpdate also runs, so listeners hear of dragging and coasting too.
 */
using System.Numerics;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI;

public sealed partial class ScrollRect
{
    /// <summary>Moves the content back inside the edges at once.</summary>
    public void Clamp()
    {
        var over = Overshoot(Vector2.Zero);
        if (over != Vector2.Zero)
        {
            MoveContentWorld(ViewDeltaToWorld(over));
            // Only the corrected axis loses its speed; the other goes on coasting.
            if (over.X != 0f)
                _velocity.X = 0f;
            if (over.Y != 0f)
                _velocity.Y = 0f;
        }
    }

    /// <summary>The content's bounds in the viewport's local space, and the viewport's own rect.</summary>
    private bool GetBounds(out Rect view, out Rect content)
    {
        view = default;
        content = default;
        var viewport = View;
        if (Content == null || viewport == null)
            return false;
        view = viewport.LocalRect;
        Span<Vector2> corners = stackalloc Vector2[4];
        Content.GetWorldCorners(corners);
        // Starting from inverted extremes, the four corners grow an axis-aligned box, which also
        // holds for content rotated or scaled relative to the viewport.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = viewport.InverseTransformPoint(corners[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        content = Rect.FromMinMax(min, max);
        return true;
    }

    /// <summary>How far (in viewport units) the content must move to sit inside the edges.</summary>
    private Vector2 Overshoot(Vector2 extra)
    {
        if (!GetBounds(out var view, out var content))
            return Vector2.Zero;
        content = content with { X = content.X + extra.X, Y = content.Y + extra.Y };
        float dx = 0f, dy = 0f;
        if (Horizontal)
        {
            if (content.Width <= view.Width)
                dx = view.X - content.X;
            else if (content.X > view.X)
                dx = view.X - content.X;
            else if (content.XMax < view.XMax)
                dx = view.XMax - content.XMax;
        }
        // With the view at 0..100 and content at -150..-20, the top falls short, so dy is 120 and
        // the content lands at -30..100.
        if (Vertical)
        {
            // Short content keeps to the top, like a list.
            if (content.Height <= view.Height)
                dy = view.YMax - content.YMax;
            else if (content.Y > view.Y)
                dy = view.Y - content.Y;
            else if (content.YMax < view.YMax)
                dy = view.YMax - content.YMax;
        }
        // Rounding in the transforms leaves tiny remainders; counted as overshoot, they would stop
        // the coasting at an edge.
        if (MathF.Abs(dx) < 0.001f)
            dx = 0f;
        if (MathF.Abs(dy) < 0.001f)
            dy = 0f;
        return new Vector2(dx, dy);
    }

    /// <summary>
    /// Subtracting the transformed origin cancels the viewport's position and leaves its scale and
    /// rotation. Needs a view, which a successful GetBounds guarantees.
    /// </summary>
    private Vector2 ViewDeltaToWorld(Vector2 delta)
    {
        var viewport = View!;
        return viewport.TransformPoint(delta) - viewport.TransformPoint(Vector2.Zero);
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            // Each axis updates the bars by itself, so listeners may first receive the new X with
            // the old Y.
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    private float GetNormalized(int axis)
    {
        if (!GetBounds(out var view, out var content))
            return 0f;
        float viewMin = axis == 0 ? view.X : view.Y, contentMin = axis == 0 ? content.X : content.Y;
        float excess = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        // Nothing to scroll: reports left and top, where Overshoot rests short content, and avoids
        // dividing by zero.
        if (excess <= 0f)
            return axis == 0 ? 0f : 1f;
        return (viewMin - contentMin) / excess;
    }

    private void SetNormalized(int axis, float value)
    {
        if (!GetBounds(out var view, out var content))
            return;
        value = Math.Clamp(value, 0f, 1f);
        float viewMin = axis == 0 ? view.X : view.Y, contentMin = axis == 0 ? content.X : content.Y;
        float excess = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (excess <= 0f)
            return;
        // For a view starting at 0 and an excess of 200, value 0.25 puts the content's lower edge
        // at -50.
        float wantedMin = viewMin - value * excess;
        float d = wantedMin - contentMin;
        MoveContentWorld(ViewDeltaToWorld(axis == 0 ? new Vector2(d, 0) : new Vector2(0, d)));
        _velocity = Vector2.Zero;
        UpdateBars();
    }

    private Action<Exception>? _report;

    private void ReportListenerError(Exception e) => Context.ReportException("ScrollRect.OnValueChanged", e);

    private void UpdateBars()
    {
        if (!GetBounds(out var view, out var content))
            return;
        var normalized = new Vector2(GetNormalized(0), GetNormalized(1));
        if (_vertical != null)
        {
            _vertical.Size = content.Height > 0 ? Math.Clamp(view.Height / content.Height, 0f, 1f) : 1f;
            // Notifying here would call back into SetNormalized and kill the inertia.
            _vertical.SetValueWithoutNotify(normalized.Y);
        }
        if (_horizontal != null)
        {
            _horizontal.Size = content.Width > 0 ? Math.Clamp(view.Width / content.Width, 0f, 1f) : 1f;
            _horizontal.SetValueWithoutNotify(normalized.X);
        }
        if (normalized != _lastNormalized)
        {
            // The last position starts as NaN, which equals nothing, so the first pass only
            // records it without raising the event.
            bool first = float.IsNaN(_lastNormalized.X);
            // Stored before the event, so a listener that moves the content is compared with the
            // current position.
            _lastNormalized = normalized;
            if (!first)
                OnValueChanged.Invoke(normalized, _report ??= ReportListenerError);
        }
    }
}
