/*
 * Fills the menu scene from code with a camera, an object holding the two menu components, a
 * scrolling road, a car and two lines of text. It keeps no state; only the camera call is handed
 * the scene, and the other objects are constructed by name and set up in place.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.Data.Art;
using Game.Menu;

namespace Game.Core;

/// <summary>The menu scene; for now its controller, the scrolling road, a car and the title.</summary>
public static class MainMenuSceneBuilder
{
    public static void Build(Scene scene)
    {
        GameBoot.AddCamera(scene, Color.FromHex("#1b2a41"));
        var controller = new GameObject("SceneMenuController");
        controller.AddComponent<EventMainMenuManager>();
        controller.AddComponent<SceneMenuController>();

        var road = new GameObject("Road");
        ScrollingSpriteRenderer roadSprite = road.AddComponent<ScrollingSpriteRenderer>();
        roadSprite.Texture = ArtBook.ZoneTexture(0);
        roadSprite.Size = new Vector2(9f, 16f);
        // The 16-unit height over 16/12 repeats gives 12 units per repeat; change the height in
        // Size and this numerator together, or the texture stretches.
        roadSprite.Tiling = new Vector2(1f, 16f / 12f);
        roadSprite.ScrollSpeed = new Vector2(0f, 0.25f);
        roadSprite.SortingLayerName = "Background";

        var car = new GameObject("Car");
        car.Transform.Position = new Vector3(0f, -4f, 0f);
        SpriteRenderer carSprite = car.AddComponent<SpriteRenderer>();
        carSprite.Sprite = Sprites.Get(ArtNames.Car(10));
        // Car and texts share z 0, so their layer names separate them, not depth.
        carSprite.SortingLayerName = "Player";

        var title = new GameObject("Title");
        title.Transform.Position = new Vector3(0f, 3f, 0f);
        TextRenderer text = title.AddComponent<TextRenderer>();
        text.Text = GameInfo.Title;
        text.Size = 1.2f;
        text.Color = Color.FromHex("#ffcc33");
        text.SortingLayerName = "UI";

        var subtitle = new GameObject("Subtitle");
        // Sits 1.2 units under the title's y of 3; move both together.
        subtitle.Transform.Position = new Vector3(0f, 1.8f, 0f);
        TextRenderer sub = subtitle.AddComponent<TextRenderer>();
        sub.Text = "Main menu";
        sub.Size = 0.5f;
        sub.SortingLayerName = "UI";
    }
}
