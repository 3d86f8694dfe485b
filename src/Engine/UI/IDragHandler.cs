using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A component that follows a finger dragged from its object or a child (scroll views, page scrollers). The nearest
/// object up from the touched graphic that has one gets the drag once the finger has moved
/// <see cref="UIInput.DragThreshold"/> pixels; from then on that touch no longer clicks.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData eventData);

    /// <summary>The finger moved by <paramref name="delta"/> screen pixels since the last call.</summary>
    void OnDrag(PointerEventData eventData, Vector2 delta);

    void OnEndDrag(PointerEventData eventData);
}
