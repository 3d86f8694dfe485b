using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Lines up its active children's RectTransforms one after another along one axis inside its own rect, with padding
/// and spacing. Along the axis each child keeps its own size (so a child whose width is animated pushes its
/// neighbours); across it the child is aligned by <see cref="ChildAlignment"/>, or stretched to the rect when
/// <see cref="StretchAcross"/> is set. It arranges every late frame while enabled and at once on
/// <see cref="Rebuild"/>; a screen that builds a list once switches the group off afterwards and the children stay
/// where they were put. <see cref="ContentSize"/> is what the children need, padding included.
/// </summary>
public abstract class LinearLayoutGroup : Component
{
    private readonly List<RectTransform> _children = new();

    public float Spacing { get; set; }

    public Padding Padding { get; set; }

    /// <summary>Where children sit across the axis, 0 (left or bottom) to 1 (right or top).</summary>
    public float ChildAlignment { get; set; } = 0.5f;

    public bool StretchAcross { get; set; }

    /// <summary>Horizontal groups start at the left edge; vertical ones at the top edge.</summary>
    public Vector2 ContentSize { get; private set; }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected abstract bool IsHorizontal { get; }

    /// <summary>Arranges the children now.</summary>
    public void Rebuild()
    {
        _children.Clear();
        Transform transform = Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            GameObject child = transform.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } rect)
            {
                _children.Add(rect);
            }
        }

        RectF own = RectTransform.GetScreenRect();
        Padding pad = Padding;
        bool horizontal = IsHorizontal;
        float across = horizontal ? own.Height - pad.Top - pad.Bottom : own.Width - pad.Left - pad.Right;
        float along = horizontal ? pad.Left : pad.Top;
        float widest = 0f;
        for (int i = 0; i < _children.Count; i++)
        {
            RectTransform child = _children[i];
            Vector2 size = child.SizeDelta;
            if (StretchAcross)
            {
                size = horizontal ? new Vector2(size.X, across) : new Vector2(across, size.Y);
            }

            float length = horizontal ? size.X : size.Y;
            float thickness = horizontal ? size.Y : size.X;
            widest = MathF.Max(widest, thickness);
            Vector2 pivot = child.Pivot;
            if (horizontal)
            {
                float y = pad.Bottom + ((across - thickness) * ChildAlignment) + (pivot.Y * thickness);
                child.AnchorMin = Vector2.Zero;
                child.AnchorMax = Vector2.Zero;
                child.SizeDelta = size;
                child.AnchoredPosition = new Vector2(along + (pivot.X * length), y);
            }
            else
            {
                float x = pad.Left + ((across - thickness) * ChildAlignment) + (pivot.X * thickness);
                child.AnchorMin = new Vector2(0f, 1f);
                child.AnchorMax = new Vector2(0f, 1f);
                child.SizeDelta = size;
                child.AnchoredPosition = new Vector2(x, -(along + ((1f - pivot.Y) * length)));
            }

            along += length + (i < _children.Count - 1 ? Spacing : 0f);
        }

        float end = along + (horizontal ? pad.Right : pad.Bottom);
        ContentSize = horizontal
            ? new Vector2(end, widest + pad.Top + pad.Bottom)
            : new Vector2(widest + pad.Left + pad.Right, end);
    }

    protected override void LateUpdate() => Rebuild();
}
