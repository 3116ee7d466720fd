using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Battle.Model.Views;

namespace Tarnhold.Game.Battle.Client.Views;

/// <summary>
/// The ability strip of a view that builds it only when its first ability comes: most cohorts
/// never show one, and a strip costs a handful of objects. The style asked for before is put on
/// when the strip is built; a removal before any ability has nothing to take away.
/// </summary>
internal sealed class LazyStrip : IAbilityIndicatorView
{
    private readonly BaseItemView _owner;
    private readonly int _slots;
    private readonly int _drawOrder;
    private bool? _isTower;

    public LazyStrip(BaseItemView owner, int slots, int drawOrder)
    {
        _owner = owner;
        _slots = slots;
        _drawOrder = drawOrder;
    }

    /// <summary>The strip once built, else none.</summary>
    public AbilityIndicatorView? Built { get; private set; }

    public void InitView(bool isTower)
    {
        _isTower = isTower;
        Built?.InitView(isTower);
    }

    public void AddAbility(EAbilityType type) => Strip().AddAbility(type);

    public void RemoveAbility(EAbilityType type) => Built?.RemoveAbility(type);

    /// <summary>The strip, built under the owner with a bound of its own the first time.</summary>
    public AbilityIndicatorView Strip()
    {
        if (Built != null)
            return Built;
        _owner.StripBuilt();
        var strip = AbilityIndicatorView.Build(_owner.GameObject, _slots, _drawOrder);
        strip.GameObject.AddComponent(new WorldBound());
        Built = strip;
        if (_isTower is bool isTower)
            strip.InitView(isTower);
        else
            WorldBound.FitAnewAround(strip.GameObject);
        return strip;
    }
}
