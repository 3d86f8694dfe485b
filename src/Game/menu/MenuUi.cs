using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Menu;

/// <summary>Small builders for the menu's code-made screens: boxes, stretched areas, pictures, labels and buttons.</summary>
public static class MenuUi
{
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Panel = Color.FromHex("#27304a");
    public static readonly Color Gold = Color.FromHex("#ffcc33");

    public static GameObject Child(Transform parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent, false);
        return child;
    }

    /// <summary>An element of a fixed size whose pivot sits at <paramref name="anchor"/> of its parent plus an offset.</summary>
    public static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        RectTransform rect = Child(parent, name).AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>An element covering its parent, less the given margins.</summary>
    public static RectTransform Stretch(Transform parent, string name, float left = 0f, float right = 0f, float top = 0f, float bottom = 0f)
    {
        RectTransform rect = Child(parent, name).AddComponent<RectTransform>();
        rect.Stretch();
        rect.OffsetMin = new Vector2(left, bottom);
        rect.OffsetMax = new Vector2(-right, -top);
        return rect;
    }

    public static Image Picture(RectTransform rect, string? sprite, Color? color = null, bool raycast = false)
    {
        Image image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite != null ? Sprites.Get(sprite) : null;
        image.Color = color ?? Color.White;
        image.PreserveAspect = sprite != null;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Text Label(RectTransform rect, string content, float size, TextAlignment alignment = TextAlignment.Center, Color? color = null)
    {
        Text text = rect.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = alignment;
        text.VerticalAlignment = VerticalAlignment.Middle;
        text.Color = color ?? Color.White;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A localised label that follows language changes.</summary>
    public static Text LocalLabel(RectTransform rect, string key, float size, TextAlignment alignment = TextAlignment.Center, Color? color = null)
    {
        Text text = Label(rect, Localization.Get(key), size, alignment, color);
        rect.GameObject.AddComponent<UILocalize>().key = key;
        return text;
    }

    /// <summary>A button with a background picture, an optional icon and an optional label below or on it.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string background, string? icon = null, string? labelKey = null, float labelSize = 22f, bool clickSound = true)
    {
        RectTransform rect = Box(parent, name, anchor, position, size);
        Image bg = Picture(rect, background, raycast: true);
        bg.PreserveAspect = false;
        Button button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = bg;
        if (clickSound)
        {
            rect.GameObject.AddComponent<ButtonSound>();
        }
        if (icon != null)
        {
            float side = MathF.Min(size.X, size.Y) * (labelKey != null ? 0.55f : 0.7f);
            RectTransform iconRect = Box(rect.Transform, "Icon", new Vector2(0.5f), new Vector2(0f, labelKey != null ? size.Y * 0.12f : 0f), new Vector2(side));
            Picture(iconRect, icon);
        }

        if (labelKey != null)
        {
            RectTransform labelRect = icon != null
                ? Box(rect.Transform, "Label", new Vector2(0.5f, 0f), new Vector2(0f, labelSize * 0.8f), new Vector2(size.X, labelSize + 6f))
                : Stretch(rect.Transform, "Label");
            LocalLabel(labelRect, labelKey, labelSize);
        }

        return button;
    }
}
