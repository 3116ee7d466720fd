using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A player's abilities: at most one of each class; adding another of a class replaces it.</summary>
public sealed class AbilityContainer
{
    private readonly Dictionary<Type, BaseAbility> _abilities = new();

    public int Count => _abilities.Count;

    public void Add(BaseAbility? ability)
    {
        if (ability != null)
            _abilities[ability.GetType()] = ability;
    }

    /// <summary>The ability of class <typeparamref name="T"/> (or of a class derived from it), or none.</summary>
    public T? Get<T>()
        where T : BaseAbility
    {
        if (_abilities.TryGetValue(typeof(T), out var exact))
            return (T)exact;
        foreach (var a in _abilities.Values)
            if (a is T typed)
                return typed;
        return null;
    }

    /// <summary>The ability of that kind, if the player holds one.</summary>
    public BaseAbility? GetByType(EAbilityType type)
    {
        foreach (var a in _abilities.Values)
            if (a.Type == type)
                return a;
        return null;
    }

    public BaseAbility? GetById(string? id)
    {
        foreach (var a in _abilities.Values)
            if (a.Id == id)
                return a;
        return null;
    }
}
