using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Core;

/// <summary>The menu scene; for now its title only.</summary>
public static class MainMenuSceneBuilder
{
    public static void Build(Scene scene)
    {
        GameBoot.AddCamera(scene, Color.FromHex("#1b2a41"));

        var road = new GameObject("Road");
        SpriteRenderer roadSprite = road.AddComponent<SpriteRenderer>();
        roadSprite.Sprite = Sprite.FromShape("menu-road", ShapeKind.Rectangle, new Vector2(6f, 16f));
        roadSprite.Color = Color.FromHex("#2e3440");
        roadSprite.SortingLayerName = "Background";

        var title = new GameObject("Title");
        title.Transform.Position = new Vector3(0f, 3f, 0f);
        TextRenderer text = title.AddComponent<TextRenderer>();
        text.Text = GameInfo.Title;
        text.Size = 1.2f;
        text.Color = Color.FromHex("#ffcc33");
        text.SortingLayerName = "UI";

        var subtitle = new GameObject("Subtitle");
        subtitle.Transform.Position = new Vector3(0f, 1.8f, 0f);
        TextRenderer sub = subtitle.AddComponent<TextRenderer>();
        sub.Text = "Main menu";
        sub.Size = 0.5f;
        sub.SortingLayerName = "UI";
    }
}
