/*
 * Shows one thrown bomb and follows its model. The constructor places the view at the start cell
 * and hands it the whole timing of flight and blast; each Update then gives it the current tick
 * until the model reports the bomb as fired. Firing sets IsDestroyed, which tells the owner of the
 * view-model to drop it on its next pass.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Effects;

/// <summary>A thrown bomb on the map, from its first tick until the tick after its blast began.</summary>
public sealed class AbilityBombVM : IBombViewModel
{
    private readonly BombView? _view;
    /// <summary>
    /// Asked anew on each Update, unlike the constructor's currentTickCount, which only serves to
    /// work out the delay.
    /// </summary>
    private readonly Func<int> _currentTick;
    private bool _isDestroyed;

    public AbilityBombVM(AbilityBomb bomb, int currentTickCount, ResourcesManager resources, Func<int> currentTick)
    {
        this.bomb = bomb;
        _currentTick = currentTick;
        _view = resources.InstantiateBattlePrefab<BombView>();
        if (_view == null)
            return;
        var start = new Vector3(bomb.StartCellCoords.i, bomb.StartCellCoords.j, 0f);
        _view.Transform.Position = start;
        // Milliseconds left until EndTick. With a TickInterval of 0.5 and EndTick four ticks ahead
        // this is 2000; at or past EndTick it is zero or less and becomes 100.
        int delay = (int)(Config.TickInterval * (bomb.EndTick - currentTickCount) * 1000f);
        if (delay <= 0)
            delay = 100;
        var end = new Vector3(bomb.EndCellCoords.i, bomb.EndCellCoords.j, 0f);
        _view.Init(delay, bomb.CellRadius, start, end, Config.TickInterval * (bomb.ThrowEndTick - bomb.SpawnTick), bomb.SpawnTick, currentTick());
    }

    public AbilityBomb bomb { get; }

    public BombView? View => _view;

    public string Id => bomb.Id;

    public bool IsDestroyed => _isDestroyed;

    public void Update()
    {
        if (_view == null || !_view.IsAlive)
            return;
        _view.ThrowCheck(_currentTick());
        // The flag makes the blast start once, although Fired may stay true on later updates.
        if (bomb.Fired && !_isDestroyed)
        {
            _isDestroyed = true;
            _view.DestroyBomb();
        }
    }

    public void Destroy()
    {
        if (_view != null && _view.IsAlive)
            _view.DestroyObject();
    }
}
