/*
 * Creates the storm's view, gives it its starting centre and forwards later calls to it for as
 * long as it lives.
 */
using System.Numerics;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Effects;

/// <summary>The storm on the map from its first movement to the teardown.</summary>
public sealed class SandStormVM : ISandStormViewModel
{
    private readonly SandStormView? _view;

    public SandStormVM(Vector2 centre, ResourcesManager resources)
    {
        _view = resources.InstantiateBattlePrefab<SandStormView>();
        _view?.SetStartParameters(centre);
    }

    public SandStormView? View => _view;

    /// <summary>
    /// Guards the forwarded calls: the view is null if the prefab could not be made, and may be
    /// destroyed while this object is still held. Calls then do nothing.
    /// </summary>
    private bool Alive => _view != null && _view.IsAlive;

    public void ShowSafeZone()
    {
        if (Alive)
            _view!.ShowSafeZone();
    }

    public void HideSafeZone()
    {
        if (Alive)
            _view!.HideSafeZone();
    }

    public void Update(float radius, Vector3 center, float endRadius, Vector3 endCenter)
    {
        if (Alive)
            _view!.SetParameters(radius, center, endRadius, endCenter);
    }

    public void Destroy()
    {
        if (Alive)
            _view!.DestroyObject();
    }
}
