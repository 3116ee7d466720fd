using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.Rendering;

/// <summary>A drawable placed in the world: the host skips it while it lies outside what the camera sees.</summary>
public interface IWorldDrawable : IDrawable
{
    /// <summary>Whether any of it may fall inside <paramref name="visibleWorld"/>; when unsure, true.</summary>
    bool MayOverlap(Rect visibleWorld);
}
