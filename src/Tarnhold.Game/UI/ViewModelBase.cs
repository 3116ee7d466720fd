using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;

namespace Tarnhold.Game.UI;

/// <summary>
/// The base of every view-model: the window view-models of the registry and the battle's fight
/// view-models. It holds the controller and the canvas its view lives under.
/// </summary>
public abstract class ViewModelBase
{
    protected ViewModelBase(GameObject? canvas, GameCore? gameCore)
    {
        _canvas = canvas;
        this.gameCore = gameCore;
    }

    /// <summary>The application controller, shared by all view-models.</summary>
    protected readonly GameCore? gameCore;

    /// <summary>The canvas under which the view lives.</summary>
    protected readonly GameObject? _canvas;

    /// <summary>The view-model's view, when it has one.</summary>
    public virtual ViewBase? WindowView => null;

    /// <summary>True between <see cref="Engage"/> and <see cref="Disengage"/>.</summary>
    public bool IsEngaged { get; protected set; }

    /// <summary>Raised after the view-model has disengaged; the registry drops it from its popups.</summary>
    public event Action<ViewModelBase>? Disengaged;

    public virtual void Engage() => IsEngaged = true;

    public virtual void Disengage()
    {
        IsEngaged = false;
        Disengaged?.Invoke(this);
    }
}
