/*
 * Estimates the cost of a view by comparing two snapshots, one taken after a first view exists and
 * one after N more. Run calls Measure for each kind, and each call builds its own host. Settled
 * supplies the heap size, while Reachable walks the object graph by reflection from the engine
 * context, using PushFields to open objects and structs.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Tarnhold.Engine.Hosting;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.UI;

namespace Tarnhold.Benchmarks.Battle;

/// <summary>
/// What one battle view keeps alive: builds the battle templates headless, makes N views of a kind
/// under the battle container and prints the bytes the heap grew by (after full collections) and
/// the objects reachable from the engine that are new, each divided by N. Pools the views share
/// are counted in, spread over the N views.
/// </summary>
internal static class ViewMemoryCommand
{
    public const string Name = "view-memory";
    private const int DefaultViews = 500;

    public static int Run(string[] args)
    {
        // Text that is not plain digits, zero, and counts above 10,000 fall back to 500 instead of
        // stopping the run.
        int views = args.Length > 1 && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is > 0 and <= 10_000 ? n : DefaultViews;
        Console.WriteLine(FormattableString.Invariant($"{"view",-20} {"bytes",10} {"objects",10}   ({views} views each)"));
        Measure<InfantryCohortView>(views);
        Measure<TowerView>(views);
        return 0;
    }

    private static void Measure<T>(int count) where T : BaseItemView
    {
        var host = new HeadlessHost(screenSize: new Vector2(2436, 1125));
        var context = host.Context;
        var library = new TemplateLibrary();
        var resources = new ResourcesManager(context, library);
        context.SetService(resources);
        Tarnhold.Game.Battle.Client.Art.BattleArt.Paint(context.Atlas);
        BattleViewTemplates.Register(library);
        resources.BattleContainer = context.Scenes.Active.CreateObject("BattleContainer");
        // One view first, so what every kind builds once (templates, pools, art) is not counted.
        var keep = new List<T> { resources.InstantiateBattlePrefab<T>()! };
        host.RunFrames(2);
        // The order matters: this set is allocated before the first heap reading, so it is part of
        // the baseline, and the second set is built only after the last reading. Taking either
        // reading on the other side of its walk would charge the set to the views.
        var before = Reachable(context);
        long bytesBefore = Settled();
        for (int k = 0; k < count; k++)
            keep.Add(resources.InstantiateBattlePrefab<T>()!);
        host.RunFrames(2);
        long bytesAfter = Settled();
        var after = Reachable(context);
        int fresh = 0;
        foreach (var o in after)
        {
            if (!before.Contains(o))
                fresh++;
        }
        Console.WriteLine(FormattableString.Invariant($"{typeof(T).Name,-20} {(bytesAfter - bytesBefore) / (double)count,10:0} {fresh / (double)count,10:0.0}"));
        // Without these calls the views or the first set could be collected before the second heap
        // reading, which would make the growth too small.
        GC.KeepAlive(keep);
        GC.KeepAlive(before);
    }

    private static long Settled()
    {
        // Objects with finalizers survive the collection that finds them dead, so later rounds
        // reclaim what the finalizers of earlier ones released.
        for (int k = 0; k < 3; k++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    // Every object reachable from the root through instance fields and array elements.
    private static HashSet<object> Reachable(object root)
    {
        // Comparing by reference counts equal but distinct objects separately and runs no
        // overridden Equals. The set also ends cycles, and the explicit stack keeps long object
        // chains from overflowing the call stack.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var stack = new Stack<object>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (!seen.Add(o))
                continue;
            var type = o.GetType();
            // These are already counted by the Add above but not opened, since reflection objects
            // would lead the walk into runtime metadata.
            if (type.IsPointer || o is Type or MemberInfo or Delegate { Target: null })
                continue;
            if (o is Array array)
            {
                var element = type.GetElementType()!;
                // Elements that are references are walked as objects. Struct elements are not
                // counted themselves, only searched for references, and arrays of primitives or
                // enums count as one object with nothing inside.
                if (!element.IsValueType)
                {
                    foreach (var e in array)
                    {
                        if (e != null)
                            stack.Push(e);
                    }
                }
                else if (!element.IsPrimitive && !element.IsEnum)
                {
                    foreach (var e in array)
                        PushFields(e!, e!.GetType(), stack);
                }
                continue;
            }
            PushFields(o, type, stack);
        }
        return seen;
    }

    private static void PushFields(object o, Type type, Stack<object> stack)
    {
        // GetFields does not return the private fields of base classes, so each level of the
        // hierarchy is read by itself; DeclaredOnly keeps inherited fields from being visited
        // twice.
        for (var t = type; t != null; t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = field.FieldType;
                // Such fields hold no object reference to follow or cannot be read through
                // reflection.
                if (ft.IsPrimitive || ft.IsEnum || ft.IsPointer || ft == typeof(IntPtr) || ft.IsByRefLike)
                    continue;
                object? value;
                try
                {
                    value = field.GetValue(o);
                }
                catch (NotSupportedException)
                {
                    continue;
                }
                if (value == null)
                    continue;
                // GetValue returns a boxed copy of a struct, so pushing it would count a temporary
                // box as an object. Recursing instead finds the references within, and it ends
                // because a struct cannot contain itself.
                if (ft.IsValueType)
                    PushFields(value, value.GetType(), stack);
                else
                    stack.Push(value);
            }
        }
    }
}
