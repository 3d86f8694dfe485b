using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Core;

/// <summary>
/// Position, rotation about z (degrees, counter-clockwise) and scale of an object, relative to its parent.
/// World values are computed through the parent chain on demand; chains in this game are shallow.
/// Every change to a transform's own values or its parent takes a fresh number from one clock, so a cache of a world
/// pose (the physics keeps one per collider) knows it is stale when any transform up the chain changed after it.
/// The own values are kept in <see cref="PoseStore"/> rather than on this object (see there why).
/// </summary>
public sealed class Transform
{
    // Made with the first child: most transforms (bullets, sparks, points) never have one, and the list is three
    // objects of its own on the heap beside every one of them.
    private HierarchyList? _children;

    // The children's count kept on the transform as well: every switch on or off asks it, and for the childless
    // bullets and sparks reading it here spares a read of the list, another object.
    private int _childCount;

    // The one child while there is exactly one (a bullet's hit point): switching the object on or off reaches it
    // without reading the list and its array.
    private Transform? _soleChild;

    // The own values live in the pose store, where the crowd loops read them without touching this object. Once the
    // object is destroyed the id goes back and the last values stay here, so a transform kept past its object's end
    // still reads as it stood.
    private Pose[]? _chunk;
    private Pose _tomb;

    /// <summary>Where this transform sits in its parent's children or its scene's roots.</summary>
    internal int HierarchySlot = -1;

    internal Transform(GameObject owner)
    {
        GameObject = owner;
        PoseId = PoseStore.Take();
        _chunk = PoseStore.ChunkOf(PoseId);
    }

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => _childCount;

    /// <summary>The child while there is exactly one, otherwise null.</summary>
    internal Transform? SoleChild => _soleChild;

    private HierarchyList Children => _children ??= new HierarchyList();

    public Transform GetChild(int index) => (_children ?? HierarchyList.None).Get(index);

    /// <summary>The children, for walks whose callbacks may move children in or out.</summary>
    internal SlotWalker<Transform> WalkChildren() => (_children ?? HierarchyList.None).Walk();

    public Vector3 LocalPosition
    {
        get => Own.LocalPosition;
        set
        {
            ref Pose own = ref Own;
            own.LocalPosition = value;
            own.Changed = ++PoseStore.Clock;
        }
    }

    /// <summary>Rotation about z in degrees; positive turns counter-clockwise.</summary>
    public float LocalRotation
    {
        get => Own.LocalRotation;
        set
        {
            ref Pose own = ref Own;
            own.LocalRotation = value;
            own.Changed = ++PoseStore.Clock;
        }
    }

    public Vector3 LocalScale
    {
        get => Own.LocalScale;
        set
        {
            ref Pose own = ref Own;
            own.LocalScale = value;
            own.Changed = ++PoseStore.Clock;
        }
    }

    public Vector3 Position
    {
        get => Parent == null ? Own.LocalPosition : Parent.TransformPoint(Own.LocalPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        get => Parent == null ? Own.LocalRotation : Parent.Rotation + Own.LocalRotation;
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>The product of the scales up the chain (exact while no parent is rotated against a non-uniform scale).</summary>
    public Vector3 LossyScale => Parent == null ? Own.LocalScale : Parent.LossyScale * Own.LocalScale;

    /// <summary>The object's up axis in world space.</summary>
    public Vector2 Up => UpOf(Rotation);

    public Vector2 Right
    {
        get
        {
            float r = Rotation * (MathF.PI / 180f);
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        GetWorldPose(out Vector3 position, out float rotation, out Vector3 scale);
        return PointOf(local, position, rotation, scale);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        GetWorldPose(out Vector3 position, out float rotation, out Vector3 scale);
        return LocalPointOf(world, position, rotation, scale);
    }

    public void Translate(Vector3 delta) => Position += delta;

    public void Rotate(float degrees) => LocalRotation = Own.LocalRotation + degrees;

    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t != null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    public Transform? Find(string name)
    {
        foreach (Transform child in WalkChildren())
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    public int GetSiblingIndex() => Parent == null ? GameObject.Scene.IndexOfRoot(GameObject) : Parent.Children.IndexOf(this);

    public void SetAsFirstSibling()
    {
        if (Parent != null)
        {
            Parent.Children.Remove(this);
            Parent.Children.Insert(0, this);
        }
    }

    public void SetAsLastSibling()
    {
        if (Parent != null)
        {
            Parent.Children.Remove(this);
            Parent.Children.Add(this);
        }
    }

    /// <summary>Moves this object under <paramref name="parent"/> (or to the scene root); by default its world pose stays.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent != null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"cannot parent '{GameObject.Name}' under its own child '{parent.GameObject.Name}'");
        }

        GetWorldPose(out Vector3 worldPos, out float worldRot, out Vector3 worldScale);
        if (Parent != null)
        {
            Parent.RemoveChild(this);
        }
        else
        {
            GameObject.Scene.RemoveRoot(GameObject);
        }

        SetParentField(parent);
        if (parent != null)
        {
            parent.Children.Add(this);
            parent._childCount++;
            parent._soleChild = parent._childCount == 1 ? this : null;
            GameObject.MoveToScene(parent.GameObject.Scene);
        }
        else
        {
            GameObject.Scene.AddRoot(GameObject);
        }

        if (worldPositionStays)
        {
            Vector3 parentPosition = Vector3.Zero;
            float parentRotation = 0f;
            Vector3 parentScale = Vector3.One;
            parent?.GetWorldPose(out parentPosition, out parentRotation, out parentScale);
            ref Pose own = ref Own;
            own.LocalPosition = parent == null ? worldPos : LocalPointOf(worldPos, parentPosition, parentRotation, parentScale);
            own.LocalRotation = parent == null ? worldRot : worldRot - parentRotation;
            own.LocalScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
            own.Changed = ++PoseStore.Clock;
        }

        GameObject.RefreshActiveInHierarchy();
    }

    private void RemoveChild(Transform child)
    {
        if (_children != null && _children.Remove(child))
        {
            _childCount--;
            _soleChild = _childCount == 1 ? _children.Get(0) : null;
        }
    }

    internal void DetachForDestroy()
    {
        if (Parent != null)
        {
            Parent.RemoveChild(this);
            SetParentField(null);
        }

        ReleaseTree();
    }

    /// <summary>
    /// The id of this transform's slot in <see cref="PoseStore"/>, -1 once its object is destroyed. With
    /// <see cref="PoseTag"/> it lets a loop read the pose without this object, for as long as the tag still matches.
    /// </summary>
    internal int PoseId { get; private set; }

    /// <summary>Whether <see cref="PoseId"/> names this transform's slot in the store as it is now (not after a destroy or from before a reset).</summary>
    internal bool InPoseStore => PoseStore.Owns(PoseId, _chunk);

    /// <summary>The slot's tag as it stands now: it changes when the parent comes or goes and when the id passes on.</summary>
    internal int PoseTag => Own.Tag;

    private ref Pose Own
    {
        get
        {
            Pose[]? chunk = _chunk;
            if (chunk != null)
            {
                // Every chunk is ChunkSize long, so the masked id needs no bounds check.
                return ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(chunk), PoseId & PoseStore.ChunkMask);
            }

            return ref _tomb;
        }
    }

    private void SetParentField(Transform? parent)
    {
        Parent = parent;
        ref Pose own = ref Own;
        own.Tag = parent != null ? own.Tag | PoseStore.ParentBit : own.Tag & ~PoseStore.ParentBit;
        own.Changed = ++PoseStore.Clock;
    }

    /// <summary>
    /// Gives back the ids of this destroyed transform and of its children (destroyed with it, and still under it),
    /// keeping their last values on the objects. Their colliders have left the physics step by now, and a bullet
    /// list that kept an id tells by the tag that it is gone.
    /// </summary>
    private void ReleaseTree()
    {
        foreach (Transform child in WalkChildren())
        {
            child.ReleaseTree();
        }

        if (_chunk != null)
        {
            _tomb = _chunk[PoseId & PoseStore.ChunkMask];
            PoseStore.Release(PoseId, _chunk);
            _chunk = null;
            PoseId = -1;
        }
    }

    /// <summary>The clock's last reading: a pose worked out now is current until a transform on its chain changes after it.</summary>
    internal static long Clock => PoseStore.Clock;

    /// <summary>The clock's reading at this transform's own last change (not its parents').</summary>
    internal long LastChange => Own.Changed;

    /// <summary>Whether this transform or one above it changed after the clock read <paramref name="stamp"/>.</summary>
    internal bool ChangedSince(long stamp)
    {
        for (Transform? t = this; t != null; t = t.Parent)
        {
            if (t.Own.Changed > stamp)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>World position, rotation and lossy scale in one walk up the chain, equal to what the three properties give.</summary>
    internal void GetWorldPose(out Vector3 position, out float rotation, out Vector3 scale)
    {
        ref Pose own = ref Own;
        if (Parent == null)
        {
            position = own.LocalPosition;
            rotation = own.LocalRotation;
            scale = own.LocalScale;
            return;
        }

        Parent.GetWorldPose(out Vector3 parentPosition, out float parentRotation, out Vector3 parentScale);
        position = PointOf(own.LocalPosition, parentPosition, parentRotation, parentScale);
        rotation = parentRotation + own.LocalRotation;
        scale = parentScale * own.LocalScale;
    }

    /// <summary>Where a point local to a pose lies in the world.</summary>
    private static Vector3 PointOf(Vector3 local, Vector3 position, float rotation, Vector3 scale)
    {
        Vector3 scaled = local * scale;
        float r = rotation * (MathF.PI / 180f);

        // Most parents are unturned (enemies, bullets): no sine and cosine for them, to the same numbers.
        (float s, float c) = r == 0f ? (0f, 1f) : (MathF.Sin(r), MathF.Cos(r));
        return new Vector3(position.X + (scaled.X * c) - (scaled.Y * s), position.Y + (scaled.X * s) + (scaled.Y * c), position.Z + scaled.Z);
    }

    /// <summary>Where a world point lies relative to a pose.</summary>
    private static Vector3 LocalPointOf(Vector3 world, Vector3 position, float rotation, Vector3 scale)
    {
        float r = -rotation * (MathF.PI / 180f);
        (float s, float c) = r == 0f ? (0f, 1f) : (MathF.Sin(r), MathF.Cos(r));
        float dx = world.X - position.X;
        float dy = world.Y - position.Y;
        return new Vector3(
            SafeDivide((dx * c) - (dy * s), scale.X),
            SafeDivide((dx * s) + (dy * c), scale.Y),
            SafeDivide(world.Z - position.Z, scale.Z));
    }

    /// <summary>The up axis of an object turned <paramref name="degrees"/> in the world.</summary>
    internal static Vector2 UpOf(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        return new Vector2(-MathF.Sin(r), MathF.Cos(r));
    }

    private static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;
}
