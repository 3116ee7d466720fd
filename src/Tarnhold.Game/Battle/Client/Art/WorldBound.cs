using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.Battle.Client.Art;

/// <summary>
/// Where a view's world drawables lie, so the host tests one box for all of them: a box around a
/// point of the object, in the object's own units (it moves, scales and turns with the object).
/// <see cref="Refit"/> widens it to take in every drawable under the object, shown or not, except
/// those under another bound, where they stand now; <see cref="FitAnew"/> forgets where they stood
/// before. A view refits after laying its parts out wider than before: the box keeps every layout
/// it was fitted to since it was fitted anew. Without a size the box is not known and each
/// drawable under the object is tested on its own.
/// </summary>
public sealed class WorldBound : Component, IWorldBounds
{
    /// <summary>The box's middle, in the object's units from its position.</summary>
    public Vector2 Center { get; set; }

    /// <summary>Half the box's width and height in the object's units; null while not known.</summary>
    public Vector2? HalfExtent { get; set; }

    public bool TryGetWorldBounds(out Rect bounds)
    {
        if (HalfExtent is not { } half)
        {
            bounds = default;
            return false;
        }
        // The box turned and scaled with the object: its corners' reach along each world axis.
        var m = Transform.LocalToWorld;
        var middle = Vector2.Transform(Center, m);
        float x = MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y;
        float y = MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y;
        bounds = new Rect(middle.X - x, middle.Y - y, 2f * x, 2f * y);
        return true;
    }

    /// <summary>
    /// Fits the box around what every drawable under the object may reach where it stands now; not
    /// known when one of them cannot say. Parts that move on their own belong under a bound of their own.
    /// </summary>
    public void Refit()
    {
        // Once a drawable could not say where it reaches, the box stays unknown until fitted anew:
        // a later fit would not hold the layouts it missed.
        if (_unknowable)
            return;
        if (!Matrix3x2.Invert(Transform.LocalToWorld, out var toLocal))
        {
            GiveUp();
            return;
        }
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        if (HalfExtent is { } half)
        {
            min = Center - half;
            max = Center + half;
        }
        if (!Take(GameObject, toLocal, ref min, ref max))
        {
            GiveUp();
            return;
        }
        if (min.X > max.X)
            min = max = Vector2.Zero;
        Center = (min + max) / 2f;
        // A little room for rounding between the fit and the camera test.
        HalfExtent = (max - min) / 2f + new Vector2(Slack);
    }

    /// <summary>Fits the box to where the drawables stand now only.</summary>
    public void FitAnew()
    {
        HalfExtent = null;
        _unknowable = false;
        Refit();
    }

    private bool _unknowable;

    private void GiveUp()
    {
        HalfExtent = null;
        _unknowable = true;
    }

    private const float Slack = 0.05f;

    /// <summary>Widens the bound that decides for <paramref name="go"/> (its own or the nearest above) to take in where its drawables stand now.</summary>
    public static void RefitAround(GameObject go) => Around(go)?.Refit();

    /// <summary>Fits the bound that decides for <paramref name="go"/> to where its drawables stand now only.</summary>
    public static void FitAnewAround(GameObject go) => Around(go)?.FitAnew();

    private static WorldBound? Around(GameObject go)
    {
        for (var p = go; p != null; p = p.Parent)
        {
            if (p.GetComponent<WorldBound>() is { } bound)
                return bound;
        }
        return null;
    }

    private bool Take(GameObject go, Matrix3x2 toLocal, ref Vector2 min, ref Vector2 max)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is IWorldBounds other && other != this)
                return true;
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IWorldDrawable drawable)
                continue;
            if (drawable is not WorldDrawable known || !known.TryGetWorldBox(out var box))
                return false;
            Extend(box.Min, toLocal, ref min, ref max);
            Extend(box.Max, toLocal, ref min, ref max);
            Extend(new Vector2(box.X, box.YMax), toLocal, ref min, ref max);
            Extend(new Vector2(box.XMax, box.Y), toLocal, ref min, ref max);
        }
        var children = go.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!Take(children[i], toLocal, ref min, ref max))
                return false;
        }
        return true;
    }

    private static void Extend(Vector2 world, Matrix3x2 toLocal, ref Vector2 min, ref Vector2 max)
    {
        var p = Vector2.Transform(world, toLocal);
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }
}
