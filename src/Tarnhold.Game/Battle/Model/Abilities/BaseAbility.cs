namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Base of the battle abilities: who played it, in which battle, its kind and the server's id.</summary>
public abstract class BaseAbility
{
    protected BaseAbility(BattlePlayer player, Battle battle, EAbilityType type, string id)
    {
        _player = player;
        _battle = battle;
        Type = type;
        Id = id;
    }

    protected readonly BattlePlayer _player;
    protected readonly Battle _battle;

    public EAbilityType Type { get; }

    public string Id { get; }
}
