using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Core;

/// <summary>The small pieces the screen builders put together: named nodes, placed boxes, labels and sprite buttons.</summary>
internal static class UiNodes
{
    public static GameObject Node(string name, Transform parent)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent, false);
        return node;
    }

    public static RectTransform Box(Transform parent, string name, Vector2 position, Vector2 size)
    {
        RectTransform rect = Node(name, parent).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A label that lets touches through, one line high for its font size.</summary>
    public static Text Label(Transform parent, string name, Vector2 position, float size, float width)
    {
        Text text = Box(parent, name, position, new Vector2(width, size * 1.4f)).GameObject.AddComponent<Text>();
        text.FontSize = size;
        text.RaycastTarget = false;
        return text;
    }

    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size, string sprite)
    {
        RectTransform rect = Box(parent, name, position, size);
        Image image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprites.Get(sprite);
        Button button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}
