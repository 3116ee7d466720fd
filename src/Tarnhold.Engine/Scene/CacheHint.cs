using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Tarnhold.Engine.Scene;

/// <summary>
/// Asks the processor to start loading an object the loop will read a few steps later. The frame's
/// long loops (the update walk, the draw list) read thousands of components and transforms that
/// lie scattered over the heap; started ahead, those loads overlap the work instead of stalling it.
/// </summary>
internal static class CacheHint
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Prefetch(object? target)
    {
        // Only a hint: it never faults, so an address left stale by a collection that moved the
        // object costs nothing but the hint; where the instruction is missing it does nothing.
        if (Sse.IsSupported && target != null)
            Sse.Prefetch0((void*)Unsafe.As<object, nint>(ref target));
    }
}
