using Engine.Core;

namespace Game.Run.World;

/// <summary>The forest overlay: its canopy layers, set up and stepped in order.</summary>
public sealed class ExtraBackgroundTopManager : Component
{
    public ScrollBackground?[] mainBgTop = Array.Empty<ScrollBackground?>();

    public void Init(ScenePlayController scenePlayController)
    {
        for (int i = 0; i < mainBgTop.Length; i++)
        {
            mainBgTop[i]?.Init(scenePlayController);
        }
    }

    public void UpdateFrame()
    {
        for (int i = 0; i < mainBgTop.Length; i++)
        {
            mainBgTop[i]?.UpdateFrame();
        }
    }
}
