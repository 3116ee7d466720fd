using System.Numerics;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Client;

/// <summary>The effect drawer of one battle: fire left on the ground and the trapped cells.</summary>
public interface IAbilitiesEffectController
{
    /// <summary>A patch of fire at a map position that burns for that many ms.</summary>
    void PutFireEffect(Vector2 position, float durationMs);

    /// <summary>Replaces the trapped cells drawn so far; the list is the caller's and is read at once.</summary>
    void PutTrapEffect(IReadOnlyList<CellCoords> cells);
}
