using Engine.Core;
using Engine.Diagnostics;
using Game.Data;

namespace Game.Run.World;

/// <summary>The zone background; in the forest it also carries the canopy overlay, stepped after its own scroll.</summary>
public sealed class MainBackground : ScrollBackground
{
    /// <summary>The forest canopy's template.</summary>
    public Template? go_MainBgTop;

    public ExtraBackgroundTopManager? extraTopManager;

    public override void Init(ScenePlayController scenePlayController)
    {
        base.Init(scenePlayController);
        if (RunData.Zone != TypeZone.FOREST)
        {
            return;
        }

        if (go_MainBgTop == null)
        {
            Log.Info("MainBackground: no forest canopy template; the forest road runs without it");
            return;
        }

        GameObject top = go_MainBgTop.Instantiate();
        top.Transform.SetParent(Transform, false);
        extraTopManager = top.GetComponent<ExtraBackgroundTopManager>();
        extraTopManager?.Init(scenePlayController);
    }

    public override void UpdateFrame()
    {
        base.UpdateFrame();
        extraTopManager?.UpdateFrame();
    }
}
