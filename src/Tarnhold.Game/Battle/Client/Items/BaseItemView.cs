using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Client.Views;
using Tarnhold.Game.Battle.Model.Views;

namespace Tarnhold.Game.Battle.Client;

/// <summary>Base of every battle item view: placed at (x, y, 0) in world space, removes its own object.</summary>
public abstract class BaseItemView : Component
{
    protected Transform transformHash = null!;

    private IAbilityIndicatorView? _abilityIndicatorView;

    protected override void Awake() => transformHash = Transform;

    /// <summary>
    /// The strip of active ability icons over the item (part "AbilityIndicatorView"); a view whose
    /// template has none builds it with its first ability.
    /// </summary>
    public IAbilityIndicatorView AbilityIndicatorView =>
        _abilityIndicatorView ??= (IAbilityIndicatorView?)GameObject.Find("AbilityIndicatorView")?.GetComponent<AbilityIndicatorView>()
            ?? new LazyStrip(this, BattleViewTemplates.StripSlots, BattleViewTemplates.StripOrder);

    /// <summary>The strip's scene object once it exists, built now when asked.</summary>
    public AbilityIndicatorView Strip => AbilityIndicatorView switch
    {
        AbilityIndicatorView built => built,
        LazyStrip lazy => lazy.Strip(),
        _ => throw new InvalidOperationException(GetType().Name + " has no strip"),
    };

    /// <summary>Called once a strip built with the first ability hangs from the view's object.</summary>
    protected internal virtual void StripBuilt()
    {
    }

    /// <summary>Places the view at a map position (one cell per world unit).</summary>
    public virtual void SetPosition(Vector2 position) => Transform.Position = new Vector3(position.X, position.Y, 0f);

    /// <summary>Fits the bound the host culls the view by anew, after its parts were laid out again.</summary>
    protected void RefitBound() => WorldBound.RefitAround(GameObject);

    /// <summary>Destroys the view's scene object at the end of the frame.</summary>
    public virtual void DestroyObject()
    {
        if (GameObject.IsAlive)
            GameObject.Destroy();
    }

    /// <summary>The object at a path under this view; a template without it is a fault of the template.</summary>
    protected GameObject Part(string path) =>
        GameObject.Find(path) ?? throw new InvalidOperationException(GetType().Name + " template lacks " + path);

    protected T Part<T>(string path) where T : class =>
        Part(path).GetComponent<T>() ?? throw new InvalidOperationException(GetType().Name + " template part " + path + " lacks " + typeof(T).Name);

    /// <summary>Channels on a 0–255 scale brought to 0–1, with the given alpha.</summary>
    protected static Engine.Rendering.Color FromByteScale(Engine.Rendering.Color value, float alpha) =>
        new(value.R / 255f, value.G / 255f, value.B / 255f, alpha);
}
