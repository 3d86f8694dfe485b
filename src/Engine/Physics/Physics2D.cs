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
/// can enter again. New pairs raise in the order their colliders went live (by the earlier of the two, then the
/// later), whatever the grid's cells or the crowds made of the search.
///
/// The step keeps what it needs of each collider in flat arrays (layer, contact id, shape), so its loops touch no
/// objects (a root circle's shape is placed from its pose in the dense pose store); a shape is worked out again only
/// when something on its transform's chain, its offset or its size changed.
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

    /// <summary>How many slots ahead the step's pass asks for a pose: far enough to hide a trip to memory.</summary>
    private const int PrefetchAhead = 16;

    /// <summary>How many enters ahead the raise asks for a pair's parts: far enough to hide a trip to memory.</summary>
    private const int EnterAhead = 5;

    /// <summary>How far either side of a collider its object's other parts reach, when they were made together.</summary>
    private const int PartsSpan = 512;

    private static readonly uint[] LayerMeets = new uint[Layers.Count];
    private static readonly BroadPhaseGrid Grid = new();
    private static readonly ContactTable Contacts = new();
    private static readonly PairEventList Exits = new();
    private static readonly PairEventList Enters = new();
    private static readonly ColliderRegistry Registry = new();
    private static readonly int[] LayerCounts = new int[Layers.Count];
    private static readonly int[] LayerStarts = new int[Layers.Count + 1];
    private static int[] _byLayer = new int[256];
    private static int[] _entered = new int[256];
    private static ulong[] _started = new ulong[256];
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
    public static int ColliderCount => Registry.Count;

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
        ColliderBody[] bodies = Registry.Bodies;
        ColliderShape[] shapes = Registry.Shapes;
        for (int i = 0; i < Registry.End; i++)
        {
            ref ColliderBody body = ref bodies[i];
            if (body.Collider != null && InMask(body.Layer, layerMask) && RayHits(ref shapes[i], in body, origin, direction, distance, out float d) && d < bestDistance)
            {
                best = body.Collider;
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

        ColliderBody[] bodies = Registry.Bodies;
        ColliderShape[] shapes = Registry.Shapes;
        for (int i = 0; i < Registry.End; i++)
        {
            ref ColliderBody body = ref bodies[i];
            if (body.Collider != null && InMask(body.Layer, layerMask) && RayHits(ref shapes[i], in body, origin, direction, distance, out float d))
            {
                // Insertion keeps equal distances in registration order; hit lists are short.
                int at = results.Count;
                while (at > 0 && results[at - 1].Distance > d)
                {
                    at--;
                }

                results.Insert(at, new RaycastHit2D(body.Collider!, origin + (direction * d), d));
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

        ColliderBody[] bodies = Registry.Bodies;
        ColliderShape[] shapes = Registry.Shapes;
        for (int i = 0; i < Registry.End; i++)
        {
            ref ColliderBody body = ref bodies[i];
            if (body.Collider != null && InMask(body.Layer, layerMask))
            {
                ref ColliderShape shape = ref shapes[i];
                shape.Refresh(in body);
                if (shape.Shape.IsFinite && shape.Shape.BoundsOverlap(in probe) && shape.Shape.Overlaps(in probe))
                {
                    results.Add(body.Collider);
                }
            }
        }

        return results.Count;
    }

    /// <summary>Every collider on the masked layers that contains the point (edges count), into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int OverlapPoint(Vector2 point, List<Collider2D> results, int layerMask = AllLayers)
    {
        results.Clear();
        ColliderBody[] bodies = Registry.Bodies;
        ColliderShape[] shapes = Registry.Shapes;
        for (int i = 0; i < Registry.End; i++)
        {
            ref ColliderBody body = ref bodies[i];
            if (body.Collider != null && InMask(body.Layer, layerMask))
            {
                ref ColliderShape shape = ref shapes[i];
                shape.Refresh(in body);
                if (shape.Shape.IsFinite && shape.Shape.Contains(point))
                {
                    results.Add(body.Collider);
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
        Registry.CompactIfSparse();
        FindContacts();
        Contacts.RemoveUntouched(_stamp, Exits);
        for (int i = 0; i < Exits.Count; i++)
        {
            PrefetchExitsAhead(i);
            ref readonly PairEventList.Pair exit = ref Exits[i];
            RaiseExit(exit.A, exit.B);
        }

        for (int i = 0; i < Enters.Count; i++)
        {
            PrefetchEntersAhead(i);
            ref readonly PairEventList.Pair enter = ref Enters[i];
            RaiseEnter(enter.A, enter.B, enter.Key);
        }

        Exits.Clear();
        Enters.Clear();
    }

    internal static void Register(Collider2D collider) => Registry.Add(collider);

    internal static void Unregister(Collider2D collider) => Registry.Remove(collider);

    /// <summary>A live collider's offset or size changed.</summary>
    internal static void ShapeChanged(Collider2D collider) => Registry.ShapeChanged(collider);

    /// <summary>An object moved to another layer; its live colliders follow.</summary>
    internal static void LayerChanged(GameObject obj) => Registry.LayerChanged(obj);

    internal static void Reset()
    {
        Registry.Clear();
        Array.Clear(LayerCounts);
        _stamp = 0;
        _cellSize = 1f;
        Array.Fill(LayerMeets, uint.MaxValue);
        Contacts.Clear();
        Exits.Clear();
        Enters.Clear();
        Layers.Reset();
    }

    private static void FindContacts()
    {
        int n = Registry.End;
        ColliderBody[] bodies = Registry.Bodies;
        ColliderShape[] shapes = Registry.Shapes;
        int[] slotLayers = Registry.Layers;
        if (_byLayer.Length < n)
        {
            _byLayer = new int[bodies.Length];
            _entered = new int[bodies.Length];
        }

        // The crowd layers stay out of the grid and are looked up from it; last step's counts say which layers are crowds.
        uint probing = ChooseProbingLayers();
        Array.Clear(LayerCounts);

        // One pass in slot order brings every collider up to date while it is at hand: the crowd's go straight to the
        // grid's crowd list, the others are counting-sorted by layer to enter the grid layer by layer. Colliders on
        // impossible layers take part in nothing.
        int[] layerStart = LayerStarts;
        Array.Clear(layerStart);
        Grid.Begin(bodies.Length, _cellSize);
        int entered = 0;
        for (int i = 0; i < n; i++)
        {
            int layer = slotLayers[i];
            uint bit = LayerBit(layer);
            if (bit == 0)
            {
                continue;
            }

            ref ColliderShape shape = ref shapes[i];
            if (i + PrefetchAhead < n)
            {
                // Colliders go live in another order than their transforms were made, so the pass reads the pose
                // store out of order, and the rest of the frame pushes it out of the cache.
                PoseStore.Prefetch(shapes[i + PrefetchAhead].PoseId);
            }

            shape.Refresh(in bodies[i]);
            LayerCounts[layer]++;
            if ((bit & probing) != 0)
            {
                Grid.AddToCrowd(i, in shape.Shape, bit, LayerMeets[layer]);
            }
            else
            {
                layerStart[layer + 1]++;
                _entered[entered++] = i;
            }
        }

        for (int g = 1; g < layerStart.Length; g++)
        {
            layerStart[g] += layerStart[g - 1];
        }

        for (int k = 0; k < entered; k++)
        {
            int i = _entered[k];
            _byLayer[layerStart[slotLayers[i]]++] = i;
        }

        for (int k = 0; k < entered; k++)
        {
            int i = _byLayer[k];
            int layer = slotLayers[i];
            Grid.Add(i, in shapes[i].Shape, LayerBit(layer), LayerMeets[layer]);
        }

        Grid.FindPairs();
        int started = 0;
        for (int p = 0; p < Grid.PairCount; p++)
        {
            ulong pair = Grid.PairKey(p);
            BroadPhaseGrid.SplitPairKey(pair, out int a, out int b);
            // The shapes first: most candidates do not touch, and their bodies then need not be read at all.
            if (!shapes[a].Shape.Overlaps(in shapes[b].Shape))
            {
                continue;
            }

            ref ColliderBody ba = ref bodies[a];
            ref ColliderBody bb = ref bodies[b];
            if (ba.Transform == bb.Transform)
            {
                continue;
            }

            if (Contacts.Touch(ba.Collider!, ba.ContactId, bb.Collider!, bb.ContactId, _stamp))
            {
                if (started == _started.Length)
                {
                    Array.Resize(ref _started, started * 2);
                }

                _started[started++] = pair;
            }
        }

        // New contacts raise in slot order, the order their colliders went live, whatever order the search found them in.
        Array.Sort(_started, 0, started);
        for (int k = 0; k < started; k++)
        {
            BroadPhaseGrid.SplitPairKey(_started[k], out int a, out int b);
            ref ColliderBody ba = ref bodies[a];
            ref ColliderBody bb = ref bodies[b];
            bool aFirst = (uint)ba.ContactId < (uint)bb.ContactId;
            Enters.Add(aFirst ? ba.Collider! : bb.Collider!, aFirst ? bb.Collider! : ba.Collider!, ContactTable.KeyOf(ba.ContactId, bb.ContactId));
        }
    }

    /// <summary>
    /// The layers whose colliders form the crowd: the most crowded first, each one that meets neither itself nor a
    /// layer already chosen, since two crowd colliders never look for each other.
    /// </summary>
    private static uint ChooseProbingLayers()
    {
        uint chosen = 0;
        uint left = 0;
        for (int layer = 0; layer < Layers.Count; layer++)
        {
            if (LayerCounts[layer] > 0 && (LayerMeets[layer] & (1u << layer)) == 0)
            {
                left |= 1u << layer;
            }
        }

        while (left != 0)
        {
            int best = -1;
            for (int layer = 0; layer < Layers.Count; layer++)
            {
                if ((left & (1u << layer)) != 0 && (best < 0 || LayerCounts[layer] > LayerCounts[best]))
                {
                    best = layer;
                }
            }

            chosen |= 1u << best;
            left &= ~(1u << best) & ~LayerMeets[best];
        }

        return chosen;
    }

    /// <summary>
    /// While one enter is raised, asks for what an enter a few places on will read: the memory around each of its
    /// colliders. All the pairs are known once the search is over, so the loads of several hits overlap instead of each
    /// hit waiting on its own. The parts of an object made from one template (a pooled bullet's object, transform,
    /// renderer, collider, hit point and shot) lie together around its collider, so one span brings at once what
    /// following the references from part to part would load one after the other; what a hit reads elsewhere (of the
    /// target) is mostly in the cache already. The pairs are read as they are now, so a handler's changes meanwhile
    /// only make a hint useless.
    /// </summary>
    private static void PrefetchEntersAhead(int i)
    {
        int at = i + EnterAhead;
        if (at < Enters.Count)
        {
            ref readonly PairEventList.Pair p = ref Enters[at];
            CacheHint.PrefetchSpan(p.A, PartsSpan, PartsSpan);
            CacheHint.PrefetchSpan(p.B, PartsSpan, PartsSpan);
        }
    }

    /// <summary>The same for exits, which read less: the colliders, then their objects.</summary>
    private static void PrefetchExitsAhead(int i)
    {
        PrefetchPair(Exits, i + 4, objects: false);
        PrefetchPair(Exits, i + 2, objects: true);
    }

    private static void PrefetchPair(PairEventList list, int at, bool objects)
    {
        if (at >= list.Count)
        {
            return;
        }

        ref readonly PairEventList.Pair p = ref list[at];
        if (objects)
        {
            CacheHint.Prefetch(p.A.GameObject);
            CacheHint.Prefetch(p.B.GameObject);
        }
        else
        {
            CacheHint.Prefetch(p.A);
            CacheHint.Prefetch(p.B);
        }
    }

    private static void RaiseEnter(Collider2D a, Collider2D b, ulong key)
    {
        // Both sides must still be the lives the step found touching: a handler earlier in this step may have switched one off (and perhaps on again).
        if (ContactTable.KeyOf(a.ContactId, b.ContactId) != key)
        {
            Contacts.Remove(key);
            return;
        }

        Raise(a, b, enter: true);
        Raise(b, a, enter: true);
    }

    private static void RaiseExit(Collider2D a, Collider2D b)
    {
        Raise(a, b, enter: false);
        Raise(b, a, enter: false);
    }

    /// <summary>Calls the handlers on <paramref name="self"/>'s object as they are now; a component added by one of them waits for the next event.</summary>
    private static void Raise(Collider2D self, Collider2D other, bool enter)
    {
        GameObject target = self.GameObject;
        if (!target.IsAlive || !target.ActiveInHierarchy)
        {
            return;
        }

        int count = TriggerReceivers.Collect(self, enter);
        for (int i = 0; i < count; i++)
        {
            Component c = TriggerReceivers.At(i);
            if (c.IsAlive && c.IsActiveAndEnabled)
            {
                Deliver(c, other, enter);
            }
        }

        TriggerReceivers.Release(count);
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

    private static bool RayHits(ref ColliderShape shape, in ColliderBody body, Vector2 origin, Vector2 direction, float distance, out float hitDistance)
    {
        shape.Refresh(in body);
        hitDistance = 0f;
        return shape.Shape.IsFinite && shape.Shape.Raycast(origin, direction, distance, out hitDistance);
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

    private static bool InMask(int layer, int layerMask) => (LayerBit(layer) & (uint)layerMask) != 0;

    /// <summary>An object on a layer outside 0..31 takes part in nothing.</summary>
    private static uint LayerBit(int layer) => (uint)layer < Layers.Count ? 1u << layer : 0u;

    private static void CheckLayer(int layer, string name)
    {
        if ((uint)layer >= Layers.Count)
        {
            throw new ArgumentOutOfRangeException(name, layer, "layers are numbered 0 to 31");
        }
    }
}
