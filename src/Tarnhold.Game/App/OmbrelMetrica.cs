using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.App;

/// <summary>The tracker's scene component; it has no behaviour of its own.</summary>
public sealed class OmbrelMetrica : Component
{
}
