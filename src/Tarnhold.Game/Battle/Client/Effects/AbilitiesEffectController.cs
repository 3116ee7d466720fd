using System.Numerics;
using Tarnhold.Game.UI;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Client.Effects;

/// <summary>The driver's handle on the effect drawer of one battle, which lives under the battle container.</summary>
public sealed class AbilitiesEffectController : IAbilitiesEffectController
{
    private readonly DrawerMesh? _drawerMesh;

    public AbilitiesEffectController(ResourcesManager resources)
    {
        _drawerMesh = resources.InstantiateBattlePrefab<DrawerMesh>();
        if (_drawerMesh != null)
            _drawerMesh.Transform.Position = Vector3.Zero;
    }

    public DrawerMesh? Drawer => _drawerMesh;

    /// <summary>False once the drawer is gone (the battle container was emptied).</summary>
    public bool IsAlive => _drawerMesh != null && _drawerMesh.IsAlive;

    public void PutFireEffect(Vector2 position, float durationMs) => _drawerMesh?.PutFireObject(position, durationMs / 1000f);

    public void PutTrapEffect(IReadOnlyList<CellCoords> cells) => _drawerMesh?.SetTraps(cells);

    public void AbilitiesEffectControllerDestroy()
    {
        if (_drawerMesh != null && _drawerMesh.IsAlive)
            _drawerMesh.GameObject.Destroy();
    }
}
