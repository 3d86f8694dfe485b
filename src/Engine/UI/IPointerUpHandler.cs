namespace Engine.UI;

/// <summary>A component told when the finger that pressed its object is lifted, wherever it is lifted.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
