using Tarnhold.Game.Battle.Model.Views;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>
/// A tower, obelisk or ambush: one cell, an owner (the neutral side for unowned items), maybe a
/// ruin, maybe a garrison. Each kind creates its own view and drives it through <see cref="IBaseTowerView"/>.
/// </summary>
public abstract class BaseTower : BaseModel
{
    protected bool isRuin;
    protected readonly ECellGroundType _towerGt;
    protected readonly Battle _battle;
    protected IBaseTowerView _view = null!;

    protected BaseTower(BattlePlayer owner, CellCoords coords, ECellGroundType gt, bool isRuin, string id, ETowerLevel level, Battle battle)
        : base(id)
    {
        CellCoords = coords;
        _towerGt = gt;
        this.isRuin = isRuin;
        _battle = battle;
    }

    public CellCoords CellCoords { get; }

    public BattlePlayer? Owner { get; protected set; }

    public Cohort? Cohort { get; protected set; }

    public bool IsRuin => isRuin;

    public bool inFight { get; protected set; }

    public bool isSelf => Owner != null && Owner.Type == EPlayerType.Self;

    public int UnitsCount => Cohort?.UnitsCount ?? -1;

    public IBaseTowerView BaseView => _view;

    public CellCoords GetTowerCoords() => CellCoords;

    public ECellGroundType GetTowerGT() => _towerGt;

    public virtual void RefreshView()
    {
        _view.ShowAsRuin(isRuin);
        _view.ShowCaptions(UnitsCount, isRuin, isSelf, inFight);
        _view.SetPrimaryColor(Owner?.PlayerColor ?? Config.NEUTRAL_COLOR);
    }

    /// <summary>Makes p the owner: the item follows p's active state from now on and takes p's colour.</summary>
    public virtual void SetOwner(BattlePlayer p)
    {
        if (Owner != null)
            Owner.ActiveStateChanged -= OnPlayerStateChanged;
        Owner = p;
        p.ActiveStateChanged += OnPlayerStateChanged;
        _view.SetPrimaryColor(p.PlayerColor);
    }

    /// <summary>The item loses its owner and its garrison and shows the neutral colour.</summary>
    public virtual void ResetOwner()
    {
        if (Owner != null)
            Owner.ActiveStateChanged -= OnPlayerStateChanged;
        Owner = null;
        _view.SetPrimaryColor(Config.NEUTRAL_COLOR);
        ResetCohort();
    }

    public void SetCohort(Cohort? cohort)
    {
        if (cohort == null)
        {
            ResetCohort();
            return;
        }
        Cohort = cohort;
        _view.ShowCaptions(UnitsCount, isRuin, isSelf, inFight);
    }

    public void ResetCohort()
    {
        Cohort = null;
        _view.ShowCaptions(-1, isRuin, isSelf, inFight);
    }

    public void OnCohortUnitsChanged(int n) => _view.ShowCaptions(n, isRuin, isSelf, inFight);

    /// <summary>The item is in fight while its garrison fights a tower or ambush fight.</summary>
    public void OnCohortStateChanged(ECohortState s)
    {
        bool f = s == ECohortState.TowerFight || s == ECohortState.AmbushFight;
        if (f == inFight)
            return;
        inFight = f;
        _view.ShowCaptions(UnitsCount, isRuin, isSelf, inFight);
    }

    public virtual void EnableAbility(EAbilityType type) => _view.AbilityIndicatorView.AddAbility(type);

    public virtual void DisableAbility(EAbilityType type) => _view.AbilityIndicatorView.RemoveAbility(type);

    /// <summary>Applies one key/value update: "unruin", "owner", "cohort", the rest by kind.</summary>
    public void UpdateData(Packet packet, Battle battle)
    {
        if (!packet.ReadString(out var key) || key == null)
            return;
        switch (key)
        {
            case "unruin":
                packet.TryRead(out _);
                isRuin = false;
                _view.ShowAsRuin(false);
                break;
            case "owner":
                packet.ReadString(out var ownerId);
                if (ownerId == "null")
                    ResetOwner();
                else if (battle.FindPlayer(ownerId) is { } p)
                    SetOwner(p);
                break;
            case "cohort":
                packet.ReadString(out var cohortId);
                if (cohortId == "null")
                    ResetOwner();
                else if (battle.FindCohort(cohortId) is { } c)
                    SetCohort(c);
                break;
            default:
                packet.TryRead(out var value);
                UpdateDataExt(key, value.ToObject());
                break;
        }
    }

    protected abstract void UpdateDataExt(string key, object? value);

    /// <summary>Removes the view; the teardown calls it.</summary>
    public virtual void Destroy() => _view.DestroyObject();

    protected void InitViewBase(IBaseTowerView view)
    {
        _view = view;
        view.AbilityIndicatorView.InitView(true);
        view.SetPosition(CellCoords.toVector2());
    }

    private void OnPlayerStateChanged() => RefreshView();
}
