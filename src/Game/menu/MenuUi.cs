using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data.Art;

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

    /// <summary>
    /// A message panel in the middle of a screen: its text over a row of buttons along its bottom edge (the row centres
    /// whichever of them are shown). Returns the text's rect; the buttons go into <paramref name="buttons"/>.
    /// </summary>
    public static RectTransform MessagePanel(Transform parent, out RectTransform buttons)
    {
        RectTransform panel = Layout.Pin(parent, "Panel", new Vector2(0.5f), MessageSize);
        Picture(panel, ArtNames.PanelFrame, raycast: true).PreserveAspect = false;
        buttons = Layout.Pin(panel.Transform, "Buttons", new Vector2(0.5f, 0f), new Vector2(MessageSize.X, MessageButtonSize.Y), new Vector2(0f, 30f));
        Layout.Row(buttons, spacing: 20f, justify: 0.5f);
        return Layout.Fill(panel.Transform, "Content", new Padding(30f, 30f, 30f, 30f + MessageButtonSize.Y + 30f));
    }

    /// <summary>A button of a message panel with its label on it.</summary>
    public static Button MessageButton(RectTransform buttons, string name, string background, out Text label)
    {
        Button button = Button(buttons.Transform, name, MessageButtonSize, background);
        label = Label(Layout.Fill(button.Transform, "Label"), string.Empty, 26f);
        return button;
    }

    public static readonly Vector2 MessageSize = new(460f, 300f);
    public static readonly Vector2 MessageButtonSize = new(170f, 70f);

    /// <summary>A button with a background picture, an optional icon and an optional label below or on it, placed at an anchor of its parent.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string background, string? icon = null, string? labelKey = null, float labelSize = 22f, bool clickSound = true)
    {
        Button button = Button(parent, name, size, background, icon, labelKey, labelSize, clickSound);
        RectTransform rect = button.GetComponent<RectTransform>()!;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        return button;
    }

    /// <summary>
    /// A button of a size for a layout group to place: its background picture, and its icon with the label under it
    /// (or either alone, centred).
    /// </summary>
    public static Button Button(Transform parent, string name, Vector2 size, string background, string? icon = null, string? labelKey = null, float labelSize = 22f, bool clickSound = true)
    {
        RectTransform rect = Layout.Item(parent, name, size);
        Image bg = Picture(rect, background, raycast: true);
        bg.PreserveAspect = false;
        Button button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = bg;
        if (clickSound)
        {
            rect.GameObject.AddComponent<ButtonSound>();
        }

        if (icon == null && labelKey == null)
        {
            return button;
        }

        if (icon == null)
        {
            LocalLabel(Layout.Fill(rect.Transform, "Label"), labelKey!, labelSize);
            return button;
        }

        // The face is a child of its own, so badges and marks added to the button later stay out of its column.
        float lineHeight = labelSize * 1.3f;
        float side = MathF.Min(size.X, size.Y - (labelKey != null ? lineHeight : 0f)) * (labelKey != null ? 0.75f : 0.7f);
        RectTransform face = Layout.Fill(rect.Transform, "Face");
        Layout.Column(face, padding: Padding.All(4f), justify: 0.5f);
        Picture(Layout.Item(face.Transform, "Icon", new Vector2(side)), icon);
        if (labelKey != null)
        {
            LocalLabel(Layout.Item(face.Transform, "Label", new Vector2(size.X - 8f, lineHeight)), labelKey, labelSize);
        }

        return button;
    }
}