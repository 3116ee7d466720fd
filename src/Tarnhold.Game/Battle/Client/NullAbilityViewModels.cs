/*
 * Hands out objects that meet the ability view interfaces with empty methods, so code that drives
 * such views runs without drawing anything. The factory methods make a new view per call and keep
 * no record of it; a view still answers which bear or spirit it belongs to.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Client;

/// <summary>Bear and spirit view-models and an effect drawer that show nothing, for test doubles of the view-models.</summary>
public static class NullAbilityViewModels
{
    public static readonly IAbilitiesEffectController Effects = new NoEffects();

    /// <summary>
    /// Only the ID is read, once, here; the view keeps no reference to the bear.
    /// </summary>
    public static IBearViewModel Bear(BaitBear bear) => new NoBear(bear.UniqueID);

    public static ISpiritViewModel Spirit(Spirit spirit) => new NoSpirit(spirit);

    private sealed class NoBear(int uniqueId) : IBearViewModel
    {
        public int UniqueID => uniqueId;

        public void Update()
        {
        }

        public void Destroy()
        {
        }
    }

    private sealed class NoSpirit(Spirit spirit) : ISpiritViewModel
    {
        public Spirit Spirit => spirit;

        public void Update()
        {
        }

        public void Destroy()
        {
        }
    }

    private sealed class NoEffects : IAbilitiesEffectController
    {
        public void PutFireEffect(Vector2 position, float durationMs)
        {
        }

        public void PutTrapEffect(IReadOnlyList<CellCoords> cells)
        {
        }
    }
}
