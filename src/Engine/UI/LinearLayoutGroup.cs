using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Lines up its active children's RectTransforms one after another along one axis inside its own rect, with padding
/// and spacing. Along the axis each child keeps its own size (so a child whose width is animated pushes its
/// neighbours) and the line sits at <see cref="Justify"/> of the room left over; across it the child is aligned by
/// <see cref="ChildAlignment"/>, or stretched to the rect when <see cref="StretchAcross"/> is set. With
/// <see cref="FitContent"/> a fixed-size group takes the size its children need, so a row of an icon and a number
/// stays together wherever it is pinned. It arranges every late frame while enabled and at once on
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

    /// <summary>Where the line sits along the axis when it is shorter than the rect: 0 at the start (left or top), 1 at the end.</summary>
    public float Justify { get; set; }

    public bool StretchAcross { get; set; }

    /// <summary>The group sizes itself to <see cref="ContentSize"/> (when its anchors meet, so it has a size of its own).</summary>
    public bool FitContent { get; set; }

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
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } childRect)
            {
                _children.Add(childRect);
            }
        }

        RectTransform own = RectTransform;
        Padding pad = Padding;
        bool horizontal = IsHorizontal;
        float total = 0f;
        float widest = 0f;
        for (int i = 0; i < _children.Count; i++)
        {
            Vector2 size = _children[i].SizeDelta;
            total += horizontal ? size.X : size.Y;
            widest = MathF.Max(widest, horizontal ? size.Y : size.X);
        }

        total += Math.Max(0, _children.Count - 1) * Spacing;
        float alongPads = horizontal ? pad.Left + pad.Right : pad.Top + pad.Bottom;
        float acrossPads = horizontal ? pad.Top + pad.Bottom : pad.Left + pad.Right;
        if (FitContent && own.AnchorMin == own.AnchorMax)
        {
            // Stretched children take the group's own thickness, so only the length follows them then.
            Vector2 current = own.SizeDelta;
            float thick = StretchAcross ? (horizontal ? current.Y : current.X) : widest + acrossPads;
            own.SizeDelta = horizontal ? new Vector2(total + alongPads, thick) : new Vector2(thick, total + alongPads);
        }

        RectF rect = own.GetScreenRect();
        float across = horizontal ? rect.Height - pad.Top - pad.Bottom : rect.Width - pad.Left - pad.Right;
        float room = horizontal ? rect.Width - alongPads : rect.Height - alongPads;
        if (StretchAcross)
        {
            widest = across;
        }

        ContentSize = horizontal ? new Vector2(total + alongPads, widest + acrossPads) : new Vector2(widest + acrossPads, total + alongPads);
        float along = (horizontal ? pad.Left : pad.Top) + (MathF.Max(0f, room - total) * Justify);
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

            along += length + Spacing;
        }
    }

    protected override void LateUpdate() => Rebuild();
}
