using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Trigger contacts and queries for the live colliders.
///
/// Each frame's physics step (after routines and delayed calls, before the late step) places every live collider
/// at its current pose, finds the touching pairs through a uniform grid and compares them with the pairs of the last
/// step. It then raises, on the components of both objects: first exits (pairs that separated, or where a side stopped
/// taking part since the last step: switched off, deactivated or destroyed), then enters (pairs that started touching,
/// including a collider switched on while already overlapping). A pair raises enter once, then exit once, and only then
/// can enter again.
///
/// Handlers run after the whole search, so they may move, switch, deactivate or destroy anything. Before each call the
/// receiving component must still be enabled on an active object; a handler switched off misses the calls meanwhile.
/// An enter whose pair lost a side to an earlier handler of the same step is dropped with its contact (no exit follows
/// for it); an exit is raised on whichever side can still receive it, with the other collider possibly no longer alive.
///
/// Queries (raycasts and overlaps) read the colliders' current poses directly rather than the last step's grid, so
/// they see objects moved or made earlier in the same frame; they test the layer mask first and so stay cheap when
/// the mask leaves out the many small colliders.
/// </summary>
public static class Physics2D
{
    /// <summary>The mask that takes every layer.</summary>
    public const int AllLayers = -1;

    private static readonly uint[] LayerMeets = new uint[Layers.Count];
    private static readonly BroadPhaseGrid Grid = new();
    private static readonly ContactTable Contacts = new();
    private static readonly PairEventList Exits = new();
    private static readonly PairEventList Enters = new();
    private static readonly List<Component> Receivers = new();
    private static Collider2D?[] _registry = new Collider2D?[256];
    private static WorldShape[] _shapes = new WorldShape[256];
    private static int[] _layers = new int[256];
    private static int[] _byLayer = new int[256];
    private static int _registryCount;
    private static int _registryHoles;
    private static int _nextContactId;
    private static int _stamp;
    private static float _cellSize = 1f;

    static Physics2D()
    {
        Reset();
    }

    /// <summary>Side of a grid cell in world units. About the size of the common small colliders is right; far smaller makes big shapes cover many cells.</summary>
    public static float CellSize
    {
        get => _cellSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "cell size must be a positive number of world units");
            }

            _cellSize = value;
        }
    }

    /// <summary>Colliders taking part now.</summary>
    public static int ColliderCount => _registryCount - _registryHoles;

    /// <summary>Pairs touching as of the last step.</summary>
    public static int ContactCount => Contacts.Count;

    /// <summary>Lets objects on the two layers touch (true) or not; by default every layer touches every layer, itself included.</summary>
    public static void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        if (collide)
        {
            LayerMeets[layerA] |= 1u << layerB;
            LayerMeets[layerB] |= 1u << layerA;
        }
        else
        {
            LayerMeets[layerA] &= ~(1u << layerB);
            LayerMeets[layerB] &= ~(1u << layerA);
        }
    }

    public static bool GetLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        return (LayerMeets[layerA] & (1u << layerB)) != 0;
    }

    /// <summary>The nearest collider on the masked layers that the ray meets within the distance; a miss if none or if the direction is zero.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        if (!PrepareRay(ref direction, ref distance))
        {
            return default;
        }

        Collider2D? best = null;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < _registryCount; i++)
        {
            Collider2D? c = _registry[i];
            if (c != null && InMask(c, layerMask) && RayHits(c, origin, direction, distance, out float d) && d < bestDistance)
            {
                best = c;
                bestDistance = d;
            }
        }

        return best == null ? default : new RaycastHit2D(best, origin + (direction * bestDistance), bestDistance);
    }

    /// <summary>Every collider on the masked layers that the ray meets, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        results.Clear();
        if (!PrepareRay(ref direction, ref distance))
        {
            return 0;
        }

        for (int i = 0; i < _registryCount; i++)
        {
            Collider2D? c = _registry[i];
            if (c != null && InMask(c, layerMask) && RayHits(c, origin, direction, distance, out float d))
            {
                // Insertion keeps equal distances in registration order; hit lists are short.
                int at = results.Count;
                while (at > 0 && results[at - 1].Distance > d)
                {
                    at--;
                }

                results.Insert(at, new RaycastHit2D(c, origin + (direction * d), d));
            }
        }

        return results.Count;
    }

    /// <summary>Every collider on the masked layers that touches the circle (edges count), into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int OverlapCircle(Vector2 center, float radius, List<Collider2D> results, int layerMask = AllLayers)
    {
        results.Clear();
        WorldShape probe = WorldShape.Circle(center, Collider2D.NonNegative(radius));
        if (!probe.IsFinite)
        {
            return 0;
        }

        for (int i = 0; i < _registryCount; i++)
        {
            Collider2D? c = _registry[i];
            if (c != null && InMask(c, layerMask))
            {
                c.ComputeShape(out WorldShape shape);
                if (shape.IsFinite && shape.BoundsOverlap(in probe) && shape.Overlaps(in probe))
                {
                    results.Add(c);
                }
            }
        }

        return results.Count;
    }

    /// <summary>Every collider on the masked layers that contains the point (edges count), into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int OverlapPoint(Vector2 point, List<Collider2D> results, int layerMask = AllLayers)
    {
        results.Clear();
        for (int i = 0; i < _registryCount; i++)
        {
            Collider2D? c = _registry[i];
            if (c != null && InMask(c, layerMask))
            {
                c.ComputeShape(out WorldShape shape);
                if (shape.IsFinite && shape.Contains(point))
                {
                    results.Add(c);
                }
            }
        }

        return results.Count;
    }

    /// <summary>The frame's physics step; see the class summary for what it raises and in which order.</summary>
    internal static void Step()
    {
        _stamp++;
        Exits.Clear();
        Enters.Clear();
        Compact();
        FindContacts();
        Contacts.RemoveUntouched(_stamp, Exits);
        for (int i = 0; i < Exits.Count; i++)
        {
            RaiseExit(Exits.A(i), Exits.B(i));
        }

        for (int i = 0; i < Enters.Count; i++)
        {
            RaiseEnter(Enters.A(i), Enters.B(i), Enters.Key(i));
        }

        Exits.Clear();
        Enters.Clear();
    }

    internal static void Register(Collider2D collider)
    {
        if (_registryCount == _registry.Length)
        {
            // Closing a few gaps would only put the next registration off by a few; grow unless a quarter is gaps.
            if (_registryHoles > 0 && _registryHoles >= _registry.Length / 4)
            {
                Compact();
            }
            else
            {
                Array.Resize(ref _registry, _registry.Length * 2);
            }
        }

        // 0 means "not live", so the numbering skips it when it wraps around.
        _nextContactId++;
        if (_nextContactId == 0)
        {
            _nextContactId = 1;
        }

        collider.ContactId = _nextContactId;
        collider.RegistrySlot = _registryCount;
        _registry[_registryCount++] = collider;
    }

    internal static void Unregister(Collider2D collider)
    {
        int slot = collider.RegistrySlot;
        if (slot >= 0 && slot < _registryCount && _registry[slot] == collider)
        {
            _registry[slot] = null;
            _registryHoles++;
        }

        collider.RegistrySlot = -1;
        collider.ContactId = 0;
    }

    internal static void Reset()
    {
        Array.Clear(_registry);
        _registryCount = 0;
        _registryHoles = 0;
        _nextContactId = 0;
        _stamp = 0;
        _cellSize = 1f;
        Array.Fill(LayerMeets, uint.MaxValue);
        Contacts.Clear();
        Exits.Clear();
        Enters.Clear();
        Receivers.Clear();
        Layers.Reset();
    }

    private static void FindContacts()
    {
        int n = _registryCount;
        if (_shapes.Length < n)
        {
            _shapes = new WorldShape[_registry.Length];
            _layers = new int[_registry.Length];
            _byLayer = new int[_registry.Length];
        }

        // Shapes in registry order, then the colliders counting-sorted by layer (impossible layers last) for the grid.
        Span<int> layerStart = stackalloc int[Layers.Count + 2];
        layerStart.Clear();
        for (int i = 0; i < n; i++)
        {
            Collider2D c = _registry[i]!;
            c.ComputeShape(out _shapes[i]);
            int layer = c.GameObject.Layer;
            int group = (uint)layer < Layers.Count ? layer : Layers.Count;
            _layers[i] = group;
            layerStart[group + 1]++;
        }

        for (int g = 1; g < layerStart.Length; g++)
        {
            layerStart[g] += layerStart[g - 1];
        }

        for (int i = 0; i < n; i++)
        {
            _byLayer[layerStart[_layers[i]]++] = i;
        }

        Grid.Begin(n, _cellSize);
        for (int k = 0; k < n; k++)
        {
            int i = _byLayer[k];
            int layer = _layers[i];
            uint bit = LayerBit(layer);
            Grid.Add(i, in _shapes[i], bit, bit == 0 ? 0u : LayerMeets[layer]);
        }

        Grid.FindPairs();
        for (int p = 0; p < Grid.PairCount; p++)
        {
            Grid.GetPair(p, out int a, out int b);
            Collider2D ca = _registry[a]!;
            Collider2D cb = _registry[b]!;
            if (ca.GameObject == cb.GameObject || !_shapes[a].Overlaps(in _shapes[b]))
            {
                continue;
            }

            if (Contacts.Touch(ca, cb, _stamp))
            {
                bool aFirst = (uint)ca.ContactId < (uint)cb.ContactId;
                Enters.Add(aFirst ? ca : cb, aFirst ? cb : ca, ContactTable.KeyOf(ca, cb));
            }
        }
    }

    private static void RaiseEnter(Collider2D a, Collider2D b, ulong key)
    {
        // Both sides must still be the lives the step found touching: a handler earlier in this step may have switched one off (and perhaps on again).
        if (ContactTable.KeyOf(a, b) != key)
        {
            Contacts.Remove(key);
            return;
        }

        Raise(a.GameObject, b, enter: true);
        Raise(b.GameObject, a, enter: true);
    }

    private static void RaiseExit(Collider2D a, Collider2D b)
    {
        Raise(a.GameObject, b, enter: false);
        Raise(b.GameObject, a, enter: false);
    }

    /// <summary>Calls the handlers on <paramref name="target"/> as they are now; a component added by one of them waits for the next event.</summary>
    private static void Raise(GameObject target, Collider2D other, bool enter)
    {
        if (!target.IsAlive || !target.ActiveInHierarchy)
        {
            return;
        }

        Receivers.Clear();
        List<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (enter ? c is ITriggerEnter2D : c is ITriggerExit2D)
            {
                Receivers.Add(c);
            }
        }

        for (int i = 0; i < Receivers.Count; i++)
        {
            Component c = Receivers[i];
            if (c.IsAlive && c.IsActiveAndEnabled)
            {
                Deliver(c, other, enter);
            }
        }

        Receivers.Clear();
    }

    private static void Deliver(Component receiver, Collider2D other, bool enter)
    {
        try
        {
            if (enter)
            {
                ((ITriggerEnter2D)receiver).OnTriggerEnter2D(other);
            }
            else
            {
                ((ITriggerExit2D)receiver).OnTriggerExit2D(other);
            }
        }
        catch (Exception e) when (!World.RethrowExceptions)
        {
            World.ReportException(receiver.GetType().Name + (enter ? ".OnTriggerEnter2D" : ".OnTriggerExit2D"), e);
        }
    }

    private static bool RayHits(Collider2D c, Vector2 origin, Vector2 direction, float distance, out float hitDistance)
    {
        c.ComputeShape(out WorldShape shape);
        hitDistance = 0f;
        return shape.IsFinite && shape.Raycast(origin, direction, distance, out hitDistance);
    }

    private static bool PrepareRay(ref Vector2 direction, ref float distance)
    {
        float length = direction.Length();
        if (!(length > 0f) || !float.IsFinite(length))
        {
            return false;
        }

        direction /= length;
        distance = distance > 0f ? distance : 0f;
        return true;
    }

    private static bool InMask(Collider2D c, int layerMask) => (LayerBit(c.GameObject.Layer) & (uint)layerMask) != 0;

    /// <summary>An object on a layer outside 0..31 takes part in nothing.</summary>
    private static uint LayerBit(int layer) => (uint)layer < Layers.Count ? 1u << layer : 0u;

    private static void CheckLayer(int layer, string name)
    {
        if ((uint)layer >= Layers.Count)
        {
            throw new ArgumentOutOfRangeException(name, layer, "layers are numbered 0 to 31");
        }
    }

    private static void Compact()
    {
        if (_registryHoles == 0)
        {
            return;
        }

        int write = 0;
        for (int read = 0; read < _registryCount; read++)
        {
            Collider2D? c = _registry[read];
            if (c == null)
            {
                continue;
            }

            c.RegistrySlot = write;
            _registry[write++] = c;
        }

        Array.Clear(_registry, write, _registryCount - write);
        _registryCount = write;
        _registryHoles = 0;
    }
}
