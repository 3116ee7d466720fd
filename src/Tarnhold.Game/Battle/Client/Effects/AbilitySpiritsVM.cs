/*
 * Moves one spirit's view after its model: the constructor puts the view at the spirit's current
 * point, and each Update sends it on towards the new one at the spirit's own speed.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Effects;

/// <summary>A spirit circling its tower, moved to the spirit's point each tick.</summary>
public sealed class AbilitySpiritsVM : ISpiritViewModel
{
    private readonly SpiritsView? _spiritsView;

    public AbilitySpiritsVM(Spirit spirit, ResourcesManager resources)
    {
        Spirit = spirit;
        _spiritsView = resources.InstantiateBattlePrefab<SpiritsView>();
        // Placed directly, so the first Update moves it from the spirit's point and not from
        // wherever the prefab stood.
        if (_spiritsView != null)
            _spiritsView.Transform.Position = new Vector3(spirit.RealCoords, 0f);
    }

    public Spirit Spirit { get; }

    public SpiritsView? View => _spiritsView;

    public void Update()
    {
        // The view may be missing or already gone, in which case the tick is skipped.
        if (_spiritsView != null && _spiritsView.IsAlive)
            _spiritsView.SetDestinationPosition(new Vector3(Spirit.RealCoords, 0f), Spirit.Speed);
    }

    public void Destroy()
    {
        if (_spiritsView != null && _spiritsView.IsAlive)
            _spiritsView.DestroyObject();
    }
}
