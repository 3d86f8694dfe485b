/*
 * Fills the menu scene when the scene manager switches to it: a camera, a controller object
 * holding the event hub and the menu controller, and a road sprite on the background layer.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.Data.Art;
using Game.Menu;

using Game.Core;

namespace Game.Composition;

/// <summary>The menu scene: the scrolling road behind everything, and the scene controller that builds the menu root.</summary>
public static class MainMenuSceneBuilder
{
    public static void Build(Scene scene)
    {
        Camera camera = GameBoot.AddCamera(scene, Color.FromHex("#1b2a41"));
        var controller = new GameObject("SceneMenuController");
        EventMainMenuManager hub = controller.AddComponent<EventMainMenuManager>();
        SceneMenuController menu = controller.AddComponent<SceneMenuController>();
        // Set after the component is attached, so the controller cannot read these while it is
        // being added.
        menu.sceneEventManager = hub;
        menu.cameraMain = camera;
        menu.rootTemplate = MenuRootBuilder.Template;

        var road = new GameObject("Road");
        ScrollingSpriteRenderer roadSprite = road.AddComponent<ScrollingSpriteRenderer>();
        roadSprite.Texture = ArtBook.ZoneTexture(0);
        roadSprite.Size = new Vector2(9f, 16f);
        // One repeat across and 16/12 = 1.33 down, so each copy of the texture covers 9 by 12
        // units of the 9 by 16 road.
        roadSprite.Tiling = new Vector2(1f, 16f / 12f);
        roadSprite.ScrollSpeed = new Vector2(0f, 0.25f);
        roadSprite.SortingLayerName = StringHelper.SORT_LAYER_BACKGROUND;
    }
}
