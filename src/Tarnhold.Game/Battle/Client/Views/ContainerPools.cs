using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.Battle.Client.Views;

/// <summary>
/// Where the pools shared by a battle container's views are found: the last pool of each kind made
/// is kept as a service of the context, and serves while it lives under the same container.
/// </summary>
internal static class ContainerPools
{
    /// <summary>The pool of this kind under <paramref name="container"/>, if one was made there and still lives.</summary>
    public static TPool? Known<TPool>(GameObject container)
        where TPool : Component
    {
        var registry = container.Context.GetService<Registry<TPool>>();
        return registry?.Pool is { IsAlive: true } known && known.GameObject.Parent == container ? known : null;
    }

    /// <summary>Keeps <paramref name="pool"/> as the one its kind is found by.</summary>
    public static void Keep<TPool>(GameObject container, TPool pool)
        where TPool : Component
    {
        var registry = container.Context.GetService<Registry<TPool>>();
        if (registry == null)
        {
            registry = new Registry<TPool>();
            container.Context.SetService(registry);
        }
        registry.Pool = pool;
    }

    private sealed class Registry<TPool>
        where TPool : Component
    {
        public TPool? Pool;
    }
}
