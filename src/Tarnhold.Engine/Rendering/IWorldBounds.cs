using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.Rendering;

/// <summary>
/// A component that knows where everything drawn in the world under its object lies. The host
/// tests that bound once a frame for all of the object's world drawables: it skips them while the
/// bound lies outside what the camera sees, and draws them untested while it lies wholly inside.
/// The nearest object above a drawable (or its own) that carries one decides for it.
/// </summary>
public interface IWorldBounds
{
    /// <summary>
    /// The world rectangle every world drawable under the object stays within (each one's own
    /// camera test never passes outside it); false when not known, and the drawables are tested one by one.
    /// </summary>
    bool TryGetWorldBounds(out Rect bounds);
}
