using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;

namespace Tarnhold.Game.UI;

/// <summary>
/// A window view-model that owns one view for its whole life. The constructor builds the view from
/// the template named after <typeparamref name="TView"/> and parks it under the canvas.
/// Engaging runs <see cref="OnEngage"/> (bind handlers to the view's events here) and shows the
/// view; disengaging runs <see cref="OnDisengage"/> (remove them) and hides it. Both are
/// idempotent, so handlers are never bound twice and disengaging a closed window is harmless.
/// </summary>
public abstract class ViewModelBase<TView> : ViewModelBase where TView : ViewBase
{
    protected ViewModelBase(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
        view = ResourcesManager.Of(canvas.Context).InstantiatePrefab<TView>(null);
        // Transforms hold local values, so moving under the canvas keeps the template's own layout.
        view?.GameObject.SetParent(canvas);
    }

    /// <summary>The view, or null when its template could not be instantiated (already reported).</summary>
    public readonly TView? view;

    public override ViewBase? WindowView => view;

    /// <summary>True when the view exists and its own object is active.</summary>
    public bool IsActive => view != null && view.IsAlive && view.GameObject.ActiveSelf;

    public sealed override void Engage()
    {
        if (IsEngaged)
            return;
        base.Engage();
        OnEngage();
        view?.Show();
    }

    public sealed override void Disengage()
    {
        if (IsEngaged)
            OnDisengage();
        view?.Hide();
        base.Disengage();
    }

    /// <summary>Binds the view-model's handlers to the view's events; runs before the view is shown.</summary>
    protected virtual void OnEngage()
    {
    }

    /// <summary>Removes what <see cref="OnEngage"/> bound; runs before the view is hidden.</summary>
    protected virtual void OnDisengage()
    {
    }
}
