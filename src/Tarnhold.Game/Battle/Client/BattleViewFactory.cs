using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Views;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// Builds the views the battle model drives from the battle templates, under the battle
/// container,. The models place and set them up themselves; the factory remembers the item views so
/// the camera can tell a press on the player's own item.
/// </summary>
public sealed class BattleViewFactory : IBattleViewFactory
{
    /// <summary>How near a press must come to an item for it to count as on it, in cells.</summary>
    public const float ItemHitRadius = 2f;

    private readonly ResourcesManager _resources;
    private readonly List<BaseItemView> _itemViews = new();
    private readonly Random _random;

    public BattleViewFactory(ResourcesManager resources, int seed = 7)
    {
        _resources = resources;
        _random = new Random(seed);
    }

    public ITowerView CreateTowerView(Tower tower)
    {
        var view = Instantiate<TowerView>();
        view.Random = _random;
        return Track(view);
    }

    public IObeliskView CreateObeliskView(ObeliskTower obelisk)
    {
        var view = Instantiate<ObeliskView>();
        view.Random = _random;
        return Track(view);
    }

    public IAmbushView CreateAmbushView(AmbushTower ambush)
    {
        var view = Instantiate<AmbushView>();
        view.Random = _random;
        return Track(view);
    }

    public ICohortView CreateCohortView(Cohort cohort) => Instantiate<InfantryCohortView>();

    /// <summary>Leaves a monument at <paramref name="position"/> in a colour on the 0–1 scale.</summary>
    public void CreateMonument(Vector2 position, Engine.Rendering.Color color)
    {
        var view = Instantiate<MonumentOfCohortView>();
        view.SetPosition(position);
        view.Color = color;
    }

    /// <summary>Whether a world point lies on a live item tagged "Player": the camera does not pan from there.</summary>
    public bool HitsPlayerItem(Vector2 point)
    {
        for (int k = _itemViews.Count - 1; k >= 0; k--)
        {
            var v = _itemViews[k];
            if (!v.IsAlive)
            {
                _itemViews.RemoveAt(k);
                continue;
            }
            var p = v.Transform.Position;
            if (v.GameObject.Tag == "Player" && Vector2.Distance(new Vector2(p.X, p.Y), point) <= ItemHitRadius)
                return true;
        }
        return false;
    }

    private T Track<T>(T view) where T : BaseItemView
    {
        _itemViews.Add(view);
        return view;
    }

    private T Instantiate<T>() where T : Component =>
        _resources.InstantiateBattlePrefab<T>() ?? throw new InvalidOperationException("The battle template " + typeof(T).Name + " could not be built.");
}
