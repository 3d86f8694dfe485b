using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Position, rotation about z (degrees, counter-clockwise) and scale of an object, relative to its parent.
/// World values are computed through the parent chain on demand; chains in this game are shallow.
/// Every change to a transform's own values or its parent takes a fresh number from one clock, so a cache of a world
/// pose (the physics keeps one per collider) knows it is stale when any transform up the chain changed after it.
/// </summary>
public sealed class Transform
{
    private static long _clock;

    private readonly HierarchyList _children = new();
    private long _changed = ++_clock;
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    /// <summary>Where this transform sits in its parent's children or its scene's roots.</summary>
    internal int HierarchySlot = -1;

    internal Transform(GameObject owner)
    {
        GameObject = owner;
    }

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children.Get(index);

    /// <summary>The children, for walks whose callbacks may move children in or out.</summary>
    internal SlotWalker<Transform> WalkChildren() => _children.Walk();

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            _changed = ++_clock;
        }
    }

    /// <summary>Rotation about z in degrees; positive turns counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            _changed = ++_clock;
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            _changed = ++_clock;
        }
    }

    public Vector3 Position
    {
        get => Parent == null ? _localPosition : Parent.TransformPoint(_localPosition);
        set
        {
            _localPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
            _changed = ++_clock;
        }
    }

    public float Rotation
    {
        get => Parent == null ? _localRotation : Parent.Rotation + _localRotation;
        set
        {
            _localRotation = Parent == null ? value : value - Parent.Rotation;
            _changed = ++_clock;
        }
    }

    /// <summary>The product of the scales up the chain (exact while no parent is rotated against a non-uniform scale).</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : Parent.LossyScale * _localScale;

    /// <summary>The object's up axis in world space.</summary>
    public Vector2 Up
    {
        get
        {
            float r = Rotation * (MathF.PI / 180f);
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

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
        Vector3 scaled = local * LossyScale;
        float r = Rotation * (MathF.PI / 180f);
        float c = MathF.Cos(r);
        float s = MathF.Sin(r);
        Vector3 p = Position;
        return new Vector3(p.X + (scaled.X * c) - (scaled.Y * s), p.Y + (scaled.X * s) + (scaled.Y * c), p.Z + scaled.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 p = Position;
        float r = -Rotation * (MathF.PI / 180f);
        float c = MathF.Cos(r);
        float s = MathF.Sin(r);
        float dx = world.X - p.X;
        float dy = world.Y - p.Y;
        Vector3 scale = LossyScale;
        return new Vector3(
            SafeDivide((dx * c) - (dy * s), scale.X),
            SafeDivide((dx * s) + (dy * c), scale.Y),
            SafeDivide(world.Z - p.Z, scale.Z));
    }

    public void Translate(Vector3 delta) => Position += delta;

    public void Rotate(float degrees) => LocalRotation = _localRotation + degrees;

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
        foreach (Transform child in _children.Walk())
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    public int GetSiblingIndex() => Parent == null ? GameObject.Scene.IndexOfRoot(GameObject) : Parent._children.IndexOf(this);

    public void SetAsFirstSibling()
    {
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent._children.Insert(0, this);
        }
    }

    public void SetAsLastSibling()
    {
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent._children.Add(this);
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

        Vector3 worldPos = Position;
        float worldRot = Rotation;
        Vector3 worldScale = LossyScale;

        if (Parent != null)
        {
            Parent._children.Remove(this);
        }
        else
        {
            GameObject.Scene.RemoveRoot(GameObject);
        }

        Parent = parent;
        _changed = ++_clock;
        if (parent != null)
        {
            parent._children.Add(this);
            GameObject.MoveToScene(parent.GameObject.Scene);
        }
        else
        {
            GameObject.Scene.AddRoot(GameObject);
        }

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
        }

        GameObject.RefreshActiveInHierarchy();
    }

    internal void DetachForDestroy()
    {
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent = null;
            _changed = ++_clock;
        }
    }

    /// <summary>The clock's last reading: a pose worked out now is current until a transform on its chain changes after it.</summary>
    internal static long Clock => _clock;

    /// <summary>The clock's reading at this transform's own last change (not its parents').</summary>
    internal long LastChange => _changed;

    /// <summary>Whether this transform or one above it changed after the clock read <paramref name="stamp"/>.</summary>
    internal bool ChangedSince(long stamp)
    {
        for (Transform? t = this; t != null; t = t.Parent)
        {
            if (t._changed > stamp)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>World position, rotation and lossy scale in one walk up the chain, equal to what the three properties give.</summary>
    internal void GetWorldPose(out Vector3 position, out float rotation, out Vector3 scale)
    {
        if (Parent == null)
        {
            position = _localPosition;
            rotation = _localRotation;
            scale = _localScale;
            return;
        }

        Parent.GetWorldPose(out Vector3 parentPosition, out float parentRotation, out Vector3 parentScale);
        Vector3 scaled = _localPosition * parentScale;
        float r = parentRotation * (MathF.PI / 180f);
        float c = MathF.Cos(r);
        float s = MathF.Sin(r);
        position = new Vector3(parentPosition.X + (scaled.X * c) - (scaled.Y * s), parentPosition.Y + (scaled.X * s) + (scaled.Y * c), parentPosition.Z + scaled.Z);
        rotation = parentRotation + _localRotation;
        scale = parentScale * _localScale;
    }

    private static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;
}
