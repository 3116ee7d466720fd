using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.UI;

/// <summary>
/// The base of every window view: a component on the view's root object. Views expose their user
/// actions as events, bind their buttons when enabled and unbind them when disabled, so a hidden
/// view has no live bindings.
/// </summary>
public abstract class ViewBase : Component
{
    /// <summary>Activates the view's object.</summary>
    public virtual void Show() => GameObject.SetActive(true);

    /// <summary>Deactivates the view's object.</summary>
    public virtual void Hide() => GameObject.SetActive(false);
}
