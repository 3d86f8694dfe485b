using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Lets screen code listen to a finger going down on an element and coming up again, without a component of its
/// own: a pressed look, a hold-to-charge button. The element needs a raycast-target graphic on it or below it.
/// </summary>
public sealed class PointerEvents : Component, IPointerDownHandler, IPointerUpHandler
{
    public UIEvent OnDown { get; } = new();

    public UIEvent OnUp { get; } = new();

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => OnDown.Invoke();

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => OnUp.Invoke();
}
