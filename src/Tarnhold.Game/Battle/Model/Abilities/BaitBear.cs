using System.Numerics;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>
/// A bear of the Bait ability. The server decides its states, targets and health; between its
/// events the bear walks to its target or home, circles its home on patrol and stops burning.
/// </summary>
public sealed class BaitBear
{
    private float _walkingToSpeed;
    private float _walkingBackSpeed;
    private float _patrolSpeed;
    private float _patrolRadius;
    private float _patrolAlpha;
    private int _lastStateChangeTick;
    private int _burnEndTick = -1;
    private EBaitBearState _state = EBaitBearState.inTower;
    private Cohort? _targetCohort;
    private BaitBear? _targetBear;
    private float _currentHealth;
    private bool _isBurn;
    private bool _isDefender;

    public BaitBear(BaseTower tower, int uniqueId, float health, float walkToSpeed, float walkBackSpeed, float patrolSpeed)
    {
        this.tower = tower;
        player = tower.Owner;
        UniqueID = uniqueId;
        _currentHealth = health;
        MaxHealth = health;
        _walkingToSpeed = walkToSpeed;
        _walkingBackSpeed = walkBackSpeed;
        _patrolSpeed = patrolSpeed;
        RealCoords = tower.CellCoords.toVector2();
    }

    public BaseTower tower { get; }

    /// <summary>The home's owner when the bear was made.</summary>
    public BattlePlayer? player { get; }

    public int UniqueID { get; }

    /// <summary>Raised whenever a target is set.</summary>
    public event Action? OnGetTarget;

    public EBaitBearState State => _state;

    public Vector2 RealCoords { get; private set; }

    public CellCoords CellCoords => new(RealCoords);

    public Cohort? TargetCohort => _targetCohort;

    public BaitBear? TargetBear => _targetBear;

    public float CurrentHealth => _currentHealth;

    public float MaxHealth { get; }

    public bool IsBurn => _isBurn;

    public bool IsDefender => _isDefender;

    public int LastStateChangeTick => _lastStateChangeTick;

    public float PatrolAlpha => _patrolAlpha;

    public float PatrolRadius => _patrolRadius;

    public void SetHealth(float health) => _currentHealth = health;

    public void SetTargetCohort(Cohort? cohort)
    {
        _targetCohort = cohort;
        OnGetTarget?.Invoke();
    }

    public void SetTargetBear(BaitBear? bear, bool isDefender)
    {
        _targetBear = bear;
        _isDefender = isDefender;
        OnGetTarget?.Invoke();
    }

    public void SetPatrol(float radius, float startAlpha)
    {
        _patrolRadius = radius;
        _patrolAlpha = startAlpha;
    }

    public void ChangeState(EBaitBearState state, int tick)
    {
        _state = state;
        _lastStateChangeTick = tick;
    }

    public void BurnUntilTick(int tick)
    {
        _isBurn = true;
        _burnEndTick = tick;
    }

    /// <summary>One tick: walk, patrol, then the flames go out once the end tick is reached.</summary>
    public void Tick(int tickCount)
    {
        Walk();
        Patrol();
        if (_isBurn && tickCount >= _burnEndTick)
        {
            _isBurn = false;
            _burnEndTick = -1;
        }
    }

    /// <summary>
    /// Toward the target or home at the state's speed, landing exactly on the point when the step
    /// would reach it. A pounce whose target is gone has nowhere to go, so the bear waits.
    /// </summary>
    private void Walk()
    {
        Vector2 target;
        float speed = _walkingToSpeed;
        switch (_state)
        {
            case EBaitBearState.pounceOnCohort when _targetCohort != null:
                target = _targetCohort.CellCoords.toVector2();
                break;
            case EBaitBearState.pounceOnBear when _targetBear != null:
                target = _targetBear.CellCoords.toVector2();
                break;
            case EBaitBearState.walkingBack:
                target = tower.CellCoords.toVector2();
                speed = _walkingBackSpeed;
                break;
            default:
                return;
        }
        var delta = target - RealCoords;
        float distance = delta.Length();
        if (distance <= 0f)
            return;
        float stepLength = speed * Config.TickInterval;
        RealCoords = stepLength >= distance ? target : RealCoords + delta / distance * stepLength;
    }

    /// <summary>Along the circle around home, counter-clockwise; a circle of radius 0 has no path, so the bear stays.</summary>
    private void Patrol()
    {
        if (_state != EBaitBearState.patrol || _patrolRadius <= 0f)
            return;
        _patrolAlpha = (_patrolAlpha + _patrolSpeed * Config.TickInterval / _patrolRadius) % (2f * MathF.PI);
        var home = tower.CellCoords;
        RealCoords = new Vector2(home.i + MathF.Cos(_patrolAlpha) * _patrolRadius, home.j + MathF.Sin(_patrolAlpha) * _patrolRadius);
    }
}
