namespace Engine.UI;

/// <summary>
/// A component that wants the finger going down on its object or a child. The nearest object up from the touched
/// graphic that has such a component gets the press (all its handlers, in component order).
/// </summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
