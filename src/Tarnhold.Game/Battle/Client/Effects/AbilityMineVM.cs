using Tarnhold.Engine.Logging;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Effects;

/// <summary>
/// A laid mine in its layer's colour, recoloured when that player leaves (their colour turns
/// neutral). A mine whose layer is unknown is drawn neutral; tearing it down needs no owner.
/// </summary>
public sealed class AbilityMineVM : IBombViewModel
{
    private readonly MineView? _view;
    private readonly BattlePlayer? _originOwner;
    private bool _isDestroyed;
    private bool _subscribed;

    public AbilityMineVM(AbilityMine mine, ResourcesManager resources)
    {
        this.mine = mine;
        _view = resources.InstantiateBattlePrefab<MineView>();
        if (_view == null)
            return;
        _view.Transform.Position = new System.Numerics.Vector3(mine.EndCellCoords.i, mine.EndCellCoords.j, 0f);
        _originOwner = mine.parentCohort?.Owner;
        try
        {
            var owner = _originOwner ?? throw new InvalidOperationException("The mine " + mine.Id + " has no owner");
            _view.Color = owner.PlayerColor;
            owner.ActiveStateChanged += MineOwnerStateChanged;
            _subscribed = true;
        }
        catch (Exception e)
        {
            _view.Context.Log.Exception("abilityMineVM", e);
            AppAnalytics.ReportError(AnalyticsErrorCodes.AbilityMineVm);
            _view.Color = Config.NEUTRAL_COLOR;
        }
        _view.IsVisible = mine.IsVisible;
    }

    public AbilityMine mine { get; }

    public MineView? View => _view;

    public string Id => mine.Id;

    public bool IsDestroyed => _isDestroyed;

    public void MineOwnerStateChanged()
    {
        if (_view != null && _view.IsAlive)
            _view.Color = _originOwner?.PlayerColor ?? Config.NEUTRAL_COLOR;
    }

    public void Update()
    {
        if (_view == null || !_view.IsAlive)
            return;
        if (mine.IsActivated && !_isDestroyed)
        {
            _isDestroyed = true;
            // The driver drops this view-model on the next tick; the view finishes its blast alone.
            Unsubscribe();
            _view.DestroyMine(mine.CellRadius);
        }
    }

    public void Destroy()
    {
        Unsubscribe();
        if (_view != null && _view.IsAlive)
            _view.DestroyObject();
    }

    private void Unsubscribe()
    {
        if (!_subscribed || _originOwner == null)
            return;
        _originOwner.ActiveStateChanged -= MineOwnerStateChanged;
        _subscribed = false;
    }
}
