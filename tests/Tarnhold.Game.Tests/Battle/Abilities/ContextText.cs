/*
 * Turns a decoded ability context into one line of text that a test can compare with a literal. Of
 * walks the type's inheritance chain by reflection and collects public properties, Value picks the
 * notation for each, and Items sends sequence elements back through Value, so nested lists follow
 * the same rules.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Maps;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Tests.Battle.Abilities;

/// <summary>
/// Writes a decoded context as "Type(field=value, …)", fields from the base class down, model
/// objects by their server id ("-" for none), so a table row can say exactly what it expects.
/// </summary>
internal static class ContextText
{
    public static string Of(object? value)
    {
        // A missing context reads "none", while a null property inside one reads "-".
        if (value == null)
            return "none";
        var type = value.GetType();
        var chain = new List<Type>();
        // Stops below AbilityContext, so properties declared there stay out of the text; inserting
        // at the front puts the base class first.
        for (var t = type; t != null && t != typeof(object) && t != typeof(AbilityContext); t = t.BaseType)
            chain.Insert(0, t);
        var fields = new List<string>();
        foreach (var t in chain)
        {
            foreach (var p in t.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                if (p.GetIndexParameters().Length == 0 && p.Name != "EqualityContract")
                    fields.Add(p.Name + "=" + Value(p.GetValue(value)));
            }
        }
        return type.Name + "(" + string.Join(", ", fields) + ")";
    }

    /// <summary>
    /// Arm order matters: string is itself IEnumerable and must be caught first, or "c1" would come
    /// out as "[c, 1]". Of a tuple, only the first two elements are written.
    /// </summary>
    private static string Value(object? v) => v switch
    {
        null => "-",
        BaseModel m => m.Id,
        BattleModel => "battle",
        BaitBear b => "bear " + b.UniqueID,
        BaseAbilityData d => d.Type.ToString(),
        float f => f.ToString(CultureInfo.InvariantCulture),
        CellCoords c => c.ToString(),
        ITuple t => "(" + Value(t[0]) + ", " + Value(t[1]) + ")",
        string s => s,
        IEnumerable e => "[" + string.Join(", ", Items(e)) + "]",
        _ => Convert.ToString(v, CultureInfo.InvariantCulture) ?? "?",
    };

    private static IEnumerable<string> Items(IEnumerable e)
    {
        foreach (var item in e)
            yield return Value(item);
    }
}
