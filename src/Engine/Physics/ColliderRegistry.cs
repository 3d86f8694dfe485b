using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// The live colliders, each in a slot of one flat array in the order they went live. A collider that leaves empties
/// its slot; the gaps are closed in one pass once they are half of the used slots (a gap costs a step one small read,
/// a closing moves every collider after the first gap), and growth doubles the array unless a quarter of it is gaps,
/// so neither steady churn nor registering near the capacity closes gaps every time.
/// </summary>
internal sealed class ColliderRegistry
{
    private ColliderBody[] _bodies = new ColliderBody[256];
    private ColliderShape[] _shapes = new ColliderShape[256];
    private int[] _layers = new int[256];
    private int _end;
    private int _holes;
    private int _nextContactId;

    /// <summary>Colliders taking part now.</summary>
    public int Count => _end - _holes;

    /// <summary>One past the last used slot; walks go this far and skip empty slots.</summary>
    public int End => _end;

    /// <summary>The slots' array; it is replaced when the registry grows, so hold it only while nothing registers.</summary>
    public ColliderBody[] Bodies => _bodies;

    /// <summary>Each slot's shape, beside <see cref="Bodies"/> and replaced with it.</summary>
    public ColliderShape[] Shapes => _shapes;

    /// <summary>
    /// Each slot's layer, or <see cref="Empty"/> for an empty slot, beside <see cref="Bodies"/>: a walk that picks
    /// colliders by layer reads this small array and touches only the bodies it picks. Replaced with it.
    /// </summary>
    public int[] Layers => _layers;

    /// <summary>The layer of an empty slot in <see cref="Layers"/>: outside 0..31, so it takes part in nothing.</summary>
    public const int Empty = -1;

    public void Add(Collider2D collider)
    {
        if (_end == _bodies.Length)
        {
            if (_holes > 0 && _holes >= _bodies.Length / 4)
            {
                Compact();
            }
            else
            {
                Array.Resize(ref _bodies, _bodies.Length * 2);
                Array.Resize(ref _shapes, _bodies.Length);
                Array.Resize(ref _layers, _bodies.Length);
            }
        }

        // 0 means "not live", so the numbering skips it when it wraps around.
        _nextContactId++;
        if (_nextContactId == 0)
        {
            _nextContactId = 1;
        }

        collider.ContactId = _nextContactId;
        collider.RegistrySlot = _end;
        GameObject owner = collider.GameObject;
        _layers[_end] = owner.Layer;
        ref ColliderBody body = ref _bodies[_end];
        body = new ColliderBody
        {
            Collider = collider,
            Transform = owner.Transform,
            ContactId = _nextContactId,
            Layer = owner.Layer,
        };
        body.TakeShapeOf(collider, ref _shapes[_end]);
        _end++;
    }

    public void Remove(Collider2D collider)
    {
        int slot = collider.RegistrySlot;
        if (slot >= 0 && slot < _end && _bodies[slot].Collider == collider)
        {
            _bodies[slot] = default;
            _shapes[slot] = default;
            _layers[slot] = Empty;
            _holes++;
            if (_holes == _end)
            {
                _end = 0;
                _holes = 0;
            }
        }

        collider.RegistrySlot = -1;
        collider.ContactId = 0;
    }

    /// <summary>Copies in a live collider's new offset or size.</summary>
    public void ShapeChanged(Collider2D collider)
    {
        int slot = collider.RegistrySlot;
        if (slot >= 0)
        {
            _bodies[slot].TakeShapeOf(collider, ref _shapes[slot]);
        }
    }

    /// <summary>Copies in the new layer of an object's live colliders.</summary>
    public void LayerChanged(GameObject obj)
    {
        List<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider2D { RegistrySlot: >= 0 } collider)
            {
                _bodies[collider.RegistrySlot].Layer = obj.Layer;
                _layers[collider.RegistrySlot] = obj.Layer;
            }
        }
    }

    public void CompactIfSparse()
    {
        if (_holes > 0 && _holes * 2 >= _end)
        {
            Compact();
        }
    }

    public void Clear()
    {
        Array.Clear(_bodies, 0, _end);
        Array.Clear(_shapes, 0, _end);
        _end = 0;
        _holes = 0;
        _nextContactId = 0;
    }

    private const int CompactAhead = 16;

    private void Compact()
    {
        int write = 0;
        while (write < _end && _bodies[write].Collider != null)
        {
            write++;
        }

        for (int read = write + 1; read < _end; read++)
        {
            // Each collider moved learns its new slot: colliders are long out of the cache, so ask for them ahead.
            if (read + CompactAhead < _end)
            {
                CacheHint.PrefetchLine(_bodies[read + CompactAhead].Collider);
            }

            Collider2D? c = _bodies[read].Collider;
            if (c != null)
            {
                c.RegistrySlot = write;
                _layers[write] = _layers[read];
                _shapes[write] = _shapes[read];
                _bodies[write++] = _bodies[read];
            }
        }

        Array.Clear(_bodies, write, _end - write);
        Array.Clear(_shapes, write, _end - write);
        _end = write;
        _holes = 0;
    }
}
