namespace Engine.UI;

/// <summary>A component told of a click: the finger went down and came up over the same object (its own graphic or a child's).</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
