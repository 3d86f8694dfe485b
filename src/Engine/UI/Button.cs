using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Clicks when the finger goes down and comes up over it while it is interactable (its own flag and every canvas
/// group above it). Tints its target graphic (the object's first graphic unless set) for the normal, pressed and
/// disabled states.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Graphic? _target;
    private bool _targetSet;

    public UIEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    public Graphic? TargetGraphic
    {
        get
        {
            if (!_targetSet && _target is not { IsAlive: true })
            {
                _target = GetComponent<Graphic>();
            }

            return _target;
        }

        set
        {
            _target = value;
            _targetSet = true;
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True from a press on this button until that finger is lifted.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Whether a click would be accepted now: this button and every canvas group above it are interactable.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsPressed = true;
            ApplyTint();
        }
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        ApplyTint();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    /// <summary>Groups and the flag change without telling the button, so the tint follows them here.</summary>
    protected override void LateUpdate() => ApplyTint();

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        IsPressed = false;
        if (TargetGraphic is { IsAlive: true } target)
        {
            target.Tint = NormalColor;
        }
    }

    private void ApplyTint()
    {
        if (TargetGraphic is not { IsAlive: true } target)
        {
            return;
        }

        target.Tint = !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }
}
