using System.Numerics;
using Engine.Controls;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Offers the finger to the UI before any game callback sees it (the host runs this right after polling input).
/// Canvases are asked topmost first (higher sorting order, then the one drawn later) and, inside a canvas, the
/// element drawn last first; the first live raycast-target graphic under the finger, outside groups that let
/// raycasts through, takes the touch. Its nearest object (upwards) with a down handler gets the press; lifting
/// the finger tells that object, and clicks the nearest click handler if the finger is lifted over the same one.
/// The world's input code asks <see cref="PointerTakenByUI"/> and leaves such touches alone.
/// </summary>
public static class UIInput
{
    private static GameObject? _pressed;
    private static GameObject? _clickTarget;

    private enum PointerKind
    {
        Down,
        Up,
        Click,
    }

    /// <summary>True while a finger is down (or lifted this frame) over a UI raycast target.</summary>
    public static bool IsPointerOverUI { get; private set; }

    /// <summary>True for every frame of a touch that began on the UI, its last frame included: the world must ignore it.</summary>
    public static bool PointerTakenByUI { get; private set; }

    /// <summary>The object that received the current touch's press, if the UI took it.</summary>
    public static GameObject? PressedObject => _pressed;

    /// <summary>The topmost UI object with a raycast-target graphic under a screen point, or null.</summary>
    public static GameObject? Raycast(Vector2 screenPoint)
    {
        List<IScreenLayer> layers = RenderWorld.SortedScreenLayers();
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            if (layers[i] is Canvas canvas && canvas.Raycast(screenPoint) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    internal static void Reset()
    {
        _pressed = null;
        _clickTarget = null;
        IsPointerOverUI = false;
        PointerTakenByUI = false;
    }

    internal static void Process()
    {
        if (Input.TouchCount == 0)
        {
            IsPointerOverUI = false;
            PointerTakenByUI = false;
            _pressed = null;
            _clickTarget = null;
            return;
        }

        Touch touch = Input.GetTouch(0);
        GameObject? hit = Raycast(touch.Position);
        IsPointerOverUI = hit != null;
        var data = new PointerEventData(touch.Position, hit);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                PointerTakenByUI = hit != null;
                _pressed = null;
                _clickTarget = null;
                if (hit != null)
                {
                    GameObject? down = FindHandler<IPointerDownHandler>(hit);
                    _clickTarget = FindHandler<IPointerClickHandler>(hit);
                    _pressed = down ?? _clickTarget;
                    if (down != null)
                    {
                        Send(down, PointerKind.Down, data);
                    }
                }

                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                GameObject? pressed = _pressed;
                GameObject? clickTarget = _clickTarget;
                _pressed = null;
                _clickTarget = null;
                if (pressed.Exists())
                {
                    Send(pressed, PointerKind.Up, data);
                }

                if (touch.Phase == TouchPhase.Ended && clickTarget.Exists() && hit != null && FindHandler<IPointerClickHandler>(hit) == clickTarget)
                {
                    Send(clickTarget, PointerKind.Click, data);
                }

                break;
        }
    }

    private static GameObject? FindHandler<T>(GameObject from) where T : class
    {
        for (Transform? t = from.Transform; t != null; t = t.Parent)
        {
            GameObject go = t.GameObject;
            for (int i = 0; i < go.ComponentCount; i++)
            {
                Component c = go.GetComponentAt(i);
                if (c is T && c.IsActiveAndEnabled)
                {
                    return go;
                }
            }
        }

        return null;
    }

    private static void Send(GameObject target, PointerKind kind, PointerEventData data)
    {
        for (int i = 0; i < target.ComponentCount; i++)
        {
            Component c = target.GetComponentAt(i);
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case PointerKind.Down when c is IPointerDownHandler handler:
                        handler.OnPointerDown(data);
                        break;
                    case PointerKind.Up when c is IPointerUpHandler handler:
                        handler.OnPointerUp(data);
                        break;
                    case PointerKind.Click when c is IPointerClickHandler handler:
                        handler.OnPointerClick(data);
                        break;
                }
            }
            catch (Exception e) when (!World.RethrowExceptions)
            {
                World.ReportException(c.GetType().Name + " pointer " + kind, e);
            }
        }
    }
}
