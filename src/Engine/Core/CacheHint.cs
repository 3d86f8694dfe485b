using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Engine.Core;

/// <summary>
/// Asks the processor to start loading an object that will be read shortly, so that work over a crowd whose
/// objects lie all over the heap overlaps its trips to memory instead of waiting on each in turn. A hint only:
/// nothing is read through the reference, and null or a stale one costs nothing but the hint.
/// </summary>
public static class CacheHint
{
    /// <summary>The object's first two cache lines: its header and the fields most classes keep up front.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Prefetch(object? obj)
    {
        if (Sse.IsSupported)
        {
            nint address = Unsafe.As<object?, nint>(ref obj);
            Sse.Prefetch0((void*)address);
            Sse.Prefetch0((void*)(address + 64));
        }
    }

    /// <summary>
    /// The lines from <paramref name="before"/> bytes before an object's start to <paramref name="after"/> bytes past
    /// it. The parts of one copy of a template (its object, transform, components, their lists and its children) are
    /// made one after the other, and the collector keeps them in that order, so they lie together in the heap. One span
    /// around any of them asks for the lot at once, where following the references from one to the next would wait
    /// for each in turn.
    /// </summary>
    public static unsafe void PrefetchSpan(object? obj, int before, int after)
    {
        if (Sse.IsSupported && obj != null)
        {
            nint start = Unsafe.As<object?, nint>(ref obj) & ~(nint)63;
            for (nint line = start - before; line <= start + after; line += 64)
            {
                Sse.Prefetch0((void*)line);
            }
        }
    }

    /// <summary>The object's first cache line only, for objects whose fields the reader needs fit in it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void PrefetchLine(object? obj)
    {
        if (Sse.IsSupported)
        {
            nint address = Unsafe.As<object?, nint>(ref obj);
            Sse.Prefetch0((void*)address);
        }
    }

    /// <summary>The cache line at an address inside an object (an array's first elements).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void PrefetchLine(void* address)
    {
        if (Sse.IsSupported)
        {
            Sse.Prefetch0(address);
        }
    }

    /// <summary>
    /// For a stack of pooled copies of a template handed out from the top: asks for the parts of the copy a few
    /// hand-outs on, so a run of spawns (a spark per hit, a volley of bullets) overlaps its loads instead of waiting on
    /// each in turn. A copy's parts lie together (see <see cref="PrefetchSpan"/>): an object is the first of them and
    /// the rest follow it, a component comes after its object and the parts made before it. The stacked thing itself
    /// is not looked at, since it is not loaded yet: <paramref name="components"/> says which the stack holds.
    /// </summary>
    public static void PrefetchNextPooled(object?[] stack, int count, bool components)
    {
        int at = count - 1 - PoolAhead;
        if (at >= 0)
        {
            if (components)
            {
                PrefetchCopyOf(stack[at]);
            }
            else
            {
                PrefetchSpan(stack[at], 0, CopyParts);
            }
        }
    }

    /// <summary>A component of a copy of a template with the parts made before it: its object, transform and the components ahead of it.</summary>
    public static void PrefetchCopyOf(object? component) => PrefetchSpan(component, CopyParts, ComponentTail);

    private const int PoolAhead = 3;

    /// <summary>How far a copy's parts reach from the object it starts with (a hit spark's, a bullet's).</summary>
    private const int CopyParts = 1024;

    /// <summary>How far a component's own fields reach past its start.</summary>
    private const int ComponentTail = 256;
}
