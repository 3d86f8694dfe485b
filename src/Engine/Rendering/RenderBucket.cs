using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The live renderers of one sorting layer and order, in the order they became live. A renderer that becomes live
/// always comes last, so it is appended; one that leaves empties its slot, and the gaps are closed before a frame is
/// drawn once they are a quarter of the bucket.
/// </summary>
internal sealed class RenderBucket(long key)
{
    private static readonly Action<Renderer, int> SlotMoved = static (r, slot) => r.RenderSlot = slot;

    private readonly SlotArray<Renderer> _slots = new(SlotMoved, 16);

    public long Key { get; } = key;

    public int End => _slots.End;

    public Renderer? this[int slot] => _slots.At(slot);

    public void Append(Renderer r)
    {
        r.Bucket = this;
        r.RenderSlot = _slots.Append(r);
    }

    /// <summary>Puts a renderer that moved here from another layer or order among the others by when it became live.</summary>
    public void InsertBySequence(Renderer r)
    {
        _slots.Compact();
        int at = _slots.End;
        while (at > 0 && _slots.At(at - 1)!.Sequence > r.Sequence)
        {
            at--;
        }

        r.Bucket = this;
        _slots.Insert(at, r);
    }

    public void Remove(Renderer r)
    {
        if (_slots.Holds(r.RenderSlot, r))
        {
            _slots.RemoveAt(r.RenderSlot);
        }

        r.Bucket = null;
        r.RenderSlot = -1;
    }

    public void CompactIfSparse() => _slots.CompactIfSparse();

    public void MoveLiveTo(List<Renderer> into) => _slots.Clear(r =>
    {
        into.Add(r);
        r.Bucket = null;
        r.RenderSlot = -1;
    });
}
