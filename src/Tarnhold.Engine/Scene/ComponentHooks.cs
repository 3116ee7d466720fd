using System.Collections.Concurrent;
using System.Reflection;

namespace Tarnhold.Engine.Scene;

/// <summary>Which of the per-frame calls a component type overrides; the frame's walk holds only components that have one.</summary>
[Flags]
internal enum EComponentHooks : byte
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
}

/// <summary>The hooks of each component type, found once per type by reflection.</summary>
internal static class ComponentHooks
{
    // Facts about types, the same for every engine instance.
    private static readonly ConcurrentDictionary<Type, EComponentHooks> Known = new();

    public static EComponentHooks Of(Type type) => Known.GetOrAdd(type, static t =>
        (Overrides(t, "Start") ? EComponentHooks.Start : 0)
        | (Overrides(t, "Update") ? EComponentHooks.Update : 0)
        | (Overrides(t, "LateUpdate") ? EComponentHooks.LateUpdate : 0));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
