using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Model.Views;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Tests.Battle.Model;

/// <summary>A cohort view that remembers what it shows and notices any use after it was destroyed.</summary>
internal sealed class RecordingCohortView : ICohortView, IAbilityIndicatorView
{
    private Color _color;
    private int _count;

    public Vector3 Position { get; private set; }

    public Color Color
    {
        get => _color;
        set
        {
            Touch();
            _color = value;
        }
    }

    public int Count
    {
        get => _count;
        set
        {
            Touch();
            _count = value;
        }
    }

    public bool IsSelf { get; set; }

    public bool? Visible { get; private set; }

    public int VisibleChanges { get; private set; }

    public List<int> Changes { get; } = new();

    public (Vector3 Destination, float Speed) Animation { get; private set; }

    public bool Shield { get; private set; }

    public bool Glow { get; private set; }

    public bool Fire { get; private set; }

    public List<EAbilityType> Icons { get; } = new();

    public bool Destroyed { get; private set; }

    public int DestroyCalls { get; private set; }

    /// <summary>Calls that reached the view after it was destroyed; a sound model makes none.</summary>
    public int TouchedAfterDestroy { get; private set; }

    public IAbilityIndicatorView AbilityIndicatorView => this;

    public void SetPosition(Vector3 position) => Position = Touch(position);

    public void SetCohortPosition(Vector3 newPosition) => Position = Touch(newPosition);

    public void SetVisible(bool visible)
    {
        Touch();
        Visible = visible;
        VisibleChanges++;
    }

    public void ShowChangeUnits(int change) => Changes.Add(Touch(change));

    public void SetAnimationFrame(Vector3 dstCoords, float speed) => Animation = (Touch(dstCoords), speed);

    public void EnableCohortFire() => Fire = Touch(true);

    public void DisableCohortFire() => Fire = Touch(false);

    public void EnableGodShield() => Shield = Touch(true);

    public void DisableGodShield() => Shield = Touch(false);

    public void EnableSpiritsGlow() => Glow = Touch(true);

    public void DisableSpiritsGlow() => Glow = Touch(false);

    public void KillTweens() => Touch();

    public void DestroyObject()
    {
        Touch();
        Destroyed = true;
        DestroyCalls++;
    }

    public void InitView(bool isTower)
    {
    }

    public void AddAbility(EAbilityType type) => Icons.Add(Touch(type));

    public void RemoveAbility(EAbilityType type) => Icons.Remove(Touch(type));

    private void Touch()
    {
        if (Destroyed)
            TouchedAfterDestroy++;
    }

    private T Touch<T>(T value)
    {
        Touch();
        return value;
    }
}
