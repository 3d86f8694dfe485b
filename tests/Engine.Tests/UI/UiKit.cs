using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Builds small UI trees for tests: canvases, fixed boxes placed from their parent's bottom-left corner, buttons.</summary>
internal static class UiKit
{
    public static Canvas Canvas(int order = 0, string name = "Canvas", Component? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null)
        {
            go.Transform.SetParent(parent.Transform, false);
        }

        Canvas canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        return canvas;
    }

    /// <summary>A fixed-size element whose bottom-left corner sits at (x, y) from its parent rect's bottom-left corner.</summary>
    public static RectTransform Box(Component parent, float x, float y, float width, float height, string name = "Box")
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        RectTransform rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    public static Button Button(Component parent, float x, float y, float width, float height, string name = "Button")
    {
        RectTransform rect = Box(parent, x, y, width, height, name);
        rect.GameObject.AddComponent<Image>();
        return rect.GameObject.AddComponent<Button>();
    }

    /// <summary>Finger down at a screen point for one frame, then up for one frame.</summary>
    public static void Tap(HeadlessHost host, Vector2 point)
    {
        host.Input.DownAtScreen(point);
        host.RunFrames(1);
        host.Input.Up();
        host.RunFrames(1);
    }

    /// <summary>Finger down at the first point, one frame at each further point, then lifted there.</summary>
    public static void Drag(HeadlessHost host, params Vector2[] path)
    {
        host.Input.DownAtScreen(path[0]);
        host.RunFrames(1);
        for (int i = 1; i < path.Length; i++)
        {
            host.Input.MoveToScreen(path[i]);
            host.RunFrames(1);
        }

        host.Input.Up();
        host.RunFrames(1);
    }
}
