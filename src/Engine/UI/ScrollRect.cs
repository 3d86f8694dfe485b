using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A scroll view: its object's rect is the viewport (give it a <see cref="RectMask"/> to clip, and a raycast-target
/// graphic so a drag on empty space is caught), and <see cref="Content"/> is moved by the finger along the enabled
/// axes. The content never leaves a gap: it is kept over the viewport, and a content smaller than the viewport sits
/// at its top left. Buttons inside stay clickable; a touch that becomes a drag does not click them.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler
{
    public RectTransform? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>While false the finger does not move the content.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsDragging { get; private set; }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Moves the content by a screen offset, then keeps it over the viewport.</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (Content is not { IsAlive: true } content)
        {
            return;
        }

        content.AnchoredPosition += new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
        Clamp();
    }

    /// <summary>Puts the content's top left at the viewport's top left.</summary>
    public void ScrollToStart()
    {
        if (Content is not { IsAlive: true } content)
        {
            return;
        }

        RectF view = RectTransform.GetScreenRect();
        RectF r = content.GetScreenRect();
        content.AnchoredPosition += new Vector2(view.X - r.X, view.YMax - r.YMax);
    }

    /// <summary>Shifts the content back over the viewport where it has left a gap.</summary>
    public void Clamp()
    {
        if (Content is not { IsAlive: true } content)
        {
            return;
        }

        RectF view = RectTransform.GetScreenRect();
        RectF r = content.GetScreenRect();
        float dx = Fit(r.X, r.XMax, view.X, view.XMax, fromStart: true);
        float dy = Fit(r.Y, r.YMax, view.Y, view.YMax, fromStart: false);
        if (dx != 0f || dy != 0f)
        {
            content.AnchoredPosition += new Vector2(dx, dy);
        }
    }

    void IDragHandler.OnBeginDrag(PointerEventData eventData) => IsDragging = Interactable;

    void IDragHandler.OnDrag(PointerEventData eventData, Vector2 delta)
    {
        if (IsDragging && Interactable)
        {
            ScrollBy(delta);
        }
    }

    void IDragHandler.OnEndDrag(PointerEventData eventData) => IsDragging = false;

    /// <summary>
    /// The shift that keeps [min, max] over [viewMin, viewMax]: a shorter span goes to the left edge (horizontally)
    /// or the top edge (vertically); a longer one may not uncover either edge.
    /// </summary>
    private static float Fit(float min, float max, float viewMin, float viewMax, bool fromStart)
    {
        if (max - min <= viewMax - viewMin)
        {
            return fromStart ? viewMin - min : viewMax - max;
        }

        if (min > viewMin)
        {
            return viewMin - min;
        }

        return max < viewMax ? viewMax - max : 0f;
    }
}
