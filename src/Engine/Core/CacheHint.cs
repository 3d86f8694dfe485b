using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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
    /// For a stack of pooled objects (components or objects) handed out from the top: starts loading what the next
    /// few hand-outs will read, each a stage deeper the nearer it is to the top (the thing itself, its object, that
    /// object's transform and component list, the list's array, the components). Each stage reads only what an
    /// earlier hand-out asked for, so a run of spawns overlaps its loads instead of waiting on one after the other.
    /// </summary>
    public static void PrefetchNextPooled(object?[] stack, int count)
    {
        for (int k = 0; k < PoolStages && k < count; k++)
        {
            PrefetchPooledStage(stack[count - 1 - k], PoolStages - 1 - k);
        }
    }

    private const int PoolStages = 6;

    private static void PrefetchPooledStage(object? obj, int stage)
    {
        if (obj == null)
        {
            return;
        }

        // The first stage must not look at the object: its type is not known before it is loaded.
        if (stage == 0)
        {
            Prefetch(obj);
            return;
        }

        GameObject? go;
        if (obj is Component component)
        {
            go = component.GameObject;
            if (stage == 1)
            {
                Prefetch(go);
                return;
            }

            stage--;
        }
        else
        {
            go = obj as GameObject;
        }

        if (go != null)
        {
            PrefetchObjectStage(go, stage);
        }
    }

    /// <summary>Stage 1 an object's transform and component list, stage 2 the list's array, stage 3 its first components, stage 4 what those keep apart from themselves.</summary>
    private static unsafe void PrefetchObjectStage(GameObject go, int stage)
    {
        switch (stage)
        {
            case 1:
                PrefetchLine(go.Components);
                Prefetch(go.Transform);
                break;
            case 2:
                Span<Component> array = CollectionsMarshal.AsSpan(go.Components);
                if (array.Length > 0)
                {
                    PrefetchLine(Unsafe.AsPointer(ref MemoryMarshal.GetReference(array)));
                }

                break;
            case 3:
                Span<Component> components = CollectionsMarshal.AsSpan(go.Components);
                int n = Math.Min(components.Length, 4);
                for (int i = 0; i < n; i++)
                {
                    Prefetch(components[i]);
                }

                break;
            case 4:
                Span<Component> loaded = CollectionsMarshal.AsSpan(go.Components);
                int m = Math.Min(loaded.Length, 4);
                for (int i = 0; i < m; i++)
                {
                    loaded[i].PrefetchOwnData();
                }

                break;
        }
    }
}
