using Engine.Core;
using Game.Core;

namespace Game.Run.World;

/// <summary>A roadside light: as a decoration, but it goes back to the light pool and off the run's light list.</summary>
public class AbsDecorateOutLaneController : AbsDecorateController
{
    protected override void OnDisable()
    {
        if (!isInit)
        {
            return;
        }

        isInit = false;
        if (sceneController.Exists())
        {
            sceneController.listLights.Remove(this);
        }

        if (poolManager.Exists())
        {
            ObjectPoolManager.TakeBack(poolManager.dicLights, id, this);
        }
    }
}
