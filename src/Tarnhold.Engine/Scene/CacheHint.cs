using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Tarnhold.Engine.Scene;

/// <summary>
/// Asks the processor to start loading an object a loop will read a few steps later. The frame's
/// long loops (the update walk, the draw list, a battle's thousands of cohorts) read objects that
/// lie scattered over the heap; started ahead, those loads overlap the work instead of stalling it.
/// </summary>
public static class CacheHint
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Prefetch(object? target)
    {
        // Only a hint: it never faults, so an address left stale by a collection that moved the
        // object costs nothing but the hint; where the instruction is missing it does nothing.
        if (!Sse.IsSupported || target == null)
            return;
        // The engine's components and transforms span two cache lines: both are asked for.
        byte* address = (byte*)Unsafe.As<object, nint>(ref target);
        Sse.Prefetch0(address);
        Sse.Prefetch0(address + 64);
    }
}
