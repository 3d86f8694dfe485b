using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

using Game.Core;

namespace Game.Composition;

/// <summary>The start scene: a camera, the persistent root (kept across every later load) and the loader that moves on to the menu.</summary>
public static class StartSceneBuilder
{
    public static void Build(Scene scene)
    {
        GameBoot.AddCamera(scene, Color.FromHex("#10141c"));
        new GameObject(Context.AttributionReceiverName).AddComponent<StartSceneLoader>();
        RootBuilder.Build();
    }
}
