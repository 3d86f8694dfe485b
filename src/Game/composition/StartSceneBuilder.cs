using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

using Game.Core;

namespace Game.Composition;

/// <summary>
/// The start scene: a camera, the persistent root (kept across every later load; built by the save file gate once an
/// unreadable save file has been retried) and the loader that moves on to the menu.
/// </summary>
public static class StartSceneBuilder
{
    public static void Build(Scene scene)
    {
        GameBoot.AddCamera(scene, Color.FromHex("#10141c"));
        new GameObject(Context.AttributionReceiverName).AddComponent<StartSceneLoader>();
        if (SaveFileGate.StoreReady())
        {
            RootBuilder.Build();
        }
        else
        {
            new GameObject("save file gate").AddComponent<SaveFileGate>();
        }
    }
}
