using Engine.Core;

namespace Engine.UI;

/// <summary>
/// An on/off switch: a click flips it while it is interactable (its own flag and every canvas group above it), and
/// its <see cref="Graphic"/> (the check mark) is shown only while it is on. Setting <see cref="IsOn"/> from code
/// raises <see cref="ValueChanged"/> too, unless <see cref="SetIsOnWithoutNotify"/> is used.
/// </summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private bool _isOn;
    private GameObject? _graphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The object shown while the toggle is on; may be absent.</summary>
    public GameObject? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    /// <summary>Raised with the new value after each change.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }

            SetIsOnWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowGraphic();
    }

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    protected override void OnEnable() => ShowGraphic();

    private void ShowGraphic()
    {
        if (_graphic.Exists())
        {
            _graphic.SetActive(_isOn);
        }
    }
}
