using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Where a UI object sits inside its parent's rect, in canvas pixels (origin bottom left, y up).
/// <see cref="AnchorMin"/> and <see cref="AnchorMax"/> are fractions of the parent rect: when they coincide the element
/// has the fixed size <see cref="SizeDelta"/>; when they differ it stretches over that span and <see cref="SizeDelta"/>
/// is added to it (negative values leave margins). <see cref="AnchoredPosition"/> is the offset of the pivot from the
/// anchors' reference point (the point of the anchor span at the pivot fraction).
/// The parent rect is the nearest ancestor's RectTransform, or the whole screen for a top element.
///
/// The screen rect is cached. A change marks the element and every element below it dirty; a read walks up the cached
/// parent chain only to notice reparenting and screen resizes, which do not tell the rects themselves.
/// The object's local scale (x, y) scales what is drawn and hit around the pivot; it does not change this rect,
/// and position and rotation of the object's transform are not used by UI.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private RectF _rect;
    private bool _dirty = true;
    private RectTransform? _parentRect;
    private Transform? _parentTransform;
    private int _screenWidth;
    private int _screenHeight;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point the element is positioned and scaled by, as a fraction of its own size from the bottom left.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>Distance of the bottom-left corner from the lower anchor corner; for stretched elements, the left and bottom margins.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set
        {
            Vector2 change = value - OffsetMin;
            _sizeDelta -= change;
            _anchoredPosition += change * (Vector2.One - _pivot);
            MarkDirty();
        }
    }

    /// <summary>Distance of the top-right corner from the upper anchor corner; for stretched elements, minus the right and top margins.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            Vector2 change = value - OffsetMax;
            _sizeDelta += change;
            _anchoredPosition += change * _pivot;
            MarkDirty();
        }
    }

    /// <summary>Fills the parent rect exactly.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
        MarkDirty();
    }

    /// <summary>The element's rect in screen (canvas) pixels, recomputed only after something it depends on changed.</summary>
    public RectF GetScreenRect()
    {
        NoticeUntoldChanges();
        if (_dirty)
        {
            Recompute();
        }

        return _rect;
    }

    /// <summary>The pivot's point in screen pixels.</summary>
    public Vector2 GetScreenPivot()
    {
        RectF r = GetScreenRect();
        return new Vector2(r.X + (r.Width * _pivot.X), r.Y + (r.Height * _pivot.Y));
    }

    internal bool IsDirty => _dirty;

    internal void MarkDirty()
    {
        // A dirty element's whole subtree is dirty already (an element is only cleaned after its parent), so the walk stops here.
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        MarkBelowDirty(Transform);
    }

    /// <summary>The nearest RectTransform on an ancestor of <paramref name="obj"/> (not on the object itself).</summary>
    internal static RectTransform? FindAbove(GameObject obj)
    {
        for (Transform? t = obj.Transform.Parent; t != null; t = t.Parent)
        {
            RectTransform? rect = t.GameObject.GetComponent<RectTransform>();
            if (rect != null)
            {
                return rect;
            }
        }

        return null;
    }

    protected override void Awake() => MarkBelowDirty(Transform);

    protected override void OnDestroy() => MarkBelowDirty(Transform);

    private static void MarkBelowDirty(Transform transform)
    {
        for (int i = 0; i < transform.ChildCount; i++)
        {
            Transform child = transform.GetChild(i);
            RectTransform? rect = child.GameObject.GetComponent<RectTransform>();
            if (rect != null)
            {
                rect.MarkDirty();
            }
            else
            {
                MarkBelowDirty(child);
            }
        }
    }

    /// <summary>Reparenting and screen resizes are not reported to rects; find the highest element they touched and dirty it.</summary>
    private void NoticeUntoldChanges()
    {
        for (RectTransform? r = this; r != null; r = r._parentRect)
        {
            if (r._dirty)
            {
                return;
            }

            if (r.Transform.Parent != r._parentTransform || (r._parentRect != null && !r._parentRect.IsAlive))
            {
                r.MarkDirty();
                return;
            }

            if (r._parentRect == null && (r._screenWidth != Screen.Width || r._screenHeight != Screen.Height))
            {
                r.MarkDirty();
                return;
            }
        }
    }

    private void Recompute()
    {
        _parentTransform = Transform.Parent;
        _parentRect = FindAbove(GameObject);
        _screenWidth = Screen.Width;
        _screenHeight = Screen.Height;
        RectF parent = _parentRect != null ? _parentRect.GetScreenRect() : new RectF(0f, 0f, Screen.Width, Screen.Height);

        float x0 = parent.X + (_anchorMin.X * parent.Width);
        float x1 = parent.X + (_anchorMax.X * parent.Width);
        float y0 = parent.Y + (_anchorMin.Y * parent.Height);
        float y1 = parent.Y + (_anchorMax.Y * parent.Height);
        float width = x1 - x0 + _sizeDelta.X;
        float height = y1 - y0 + _sizeDelta.Y;
        float pivotX = x0 + ((x1 - x0) * _pivot.X) + _anchoredPosition.X;
        float pivotY = y0 + ((y1 - y0) * _pivot.Y) + _anchoredPosition.Y;
        _rect = new RectF(pivotX - (width * _pivot.X), pivotY - (height * _pivot.Y), width, height);
        _dirty = false;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            MarkDirty();
        }
    }
}
