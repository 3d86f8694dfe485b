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
/// The nearest drag handler above the touched graphic follows the finger once it has moved
/// <see cref="DragThreshold"/> pixels; a touch that became a drag clicks nothing.
/// The world's input code asks <see cref="PointerTakenByUI"/> and leaves such touches alone.
/// </summary>
public static class UIInput
{
    private static GameObject? _pressed;
    private static GameObject? _clickTarget;
    private static GameObject? _dragTarget;
    private static bool _dragging;
    private static Vector2 _downPosition;
    private static Vector2 _lastPosition;

    private enum PointerKind
    {
        Down,
        Up,
        Click,
        BeginDrag,
        Drag,
        EndDrag,
    }

    /// <summary>Screen pixels a finger must move from where it went down before its touch becomes a drag.</summary>
    public const float DragThreshold = 12f;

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
        _dragTarget = null;
        _dragging = false;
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
            _dragTarget = null;
            _dragging = false;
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
                _dragTarget = null;
                _dragging = false;
                _downPosition = touch.Position;
                _lastPosition = touch.Position;
                if (hit != null)
                {
                    GameObject? down = FindHandler<IPointerDownHandler>(hit);
                    _clickTarget = FindHandler<IPointerClickHandler>(hit);
                    _dragTarget = FindHandler<IDragHandler>(hit);
                    _pressed = down ?? _clickTarget;
                    if (down != null)
                    {
                        Send(down, PointerKind.Down, data);
                    }
                }

                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                FollowDrag(touch.Position, data);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                FollowDrag(touch.Position, data);
                if (_dragging && _dragTarget.Exists())
                {
                    Send(_dragTarget, PointerKind.EndDrag, data);
                }

                _dragTarget = null;
                _dragging = false;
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

    private static void FollowDrag(Vector2 position, PointerEventData data)
    {
        if (!_dragTarget.Exists())
        {
            return;
        }

        if (!_dragging)
        {
            if (Vector2.Distance(position, _downPosition) < DragThreshold)
            {
                return;
            }

            _dragging = true;
            _clickTarget = null;
            Send(_dragTarget, PointerKind.BeginDrag, data);
            _lastPosition = _downPosition;
        }

        Vector2 delta = position - _lastPosition;
        _lastPosition = position;
        if (delta != Vector2.Zero && _dragTarget.Exists())
        {
            Send(_dragTarget, PointerKind.Drag, data, delta);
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

    private static void Send(GameObject target, PointerKind kind, PointerEventData data, Vector2 delta = default)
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
                    case PointerKind.BeginDrag when c is IDragHandler handler:
                        handler.OnBeginDrag(data);
                        break;
                    case PointerKind.Drag when c is IDragHandler handler:
                        handler.OnDrag(data, delta);
                        break;
                    case PointerKind.EndDrag when c is IDragHandler handler:
                        handler.OnEndDrag(data);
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
