using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.UI;

/// <summary>An empty component the installer binds as a single instance; it has no behaviour.</summary>
public sealed class ViewsHelperMB : Component
{
}
