using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Menu;

/// <summary>A pressed colour for a touch button: press sets the background to the pressed colour, release back.</summary>
public sealed class ButtonTouchHandler : Component
{
    public Image? iBg;
    public Color colorPress = new(0.78f, 0.78f, 0.78f);
    public Color colorNormal = Color.White;

    /// <summary>Kept for the templates; press and release recolour whatever it says.</summary>
    public bool interactable = true;

    private readonly Action _down;
    private readonly Action _up;

    public ButtonTouchHandler()
    {
        _down = OnPointerDown;
        _up = OnPointerUp;
    }

    public void OnPointerDown()
    {
        if (iBg != null)
        {
            iBg.Color = colorPress;
        }
    }

    public void OnPointerUp()
    {
        if (iBg != null)
        {
            iBg.Color = colorNormal;
        }
    }

    protected override void Awake()
    {
        PointerEvents events = GetComponent<PointerEvents>() ?? GameObject.AddComponent<PointerEvents>();
        events.OnDown.AddListener(_down);
        events.OnUp.AddListener(_up);
    }
}
