using Game.Data;

namespace Game.Car;

/// <summary>The nitro; its boost is the buff manager's, taking it counts the job.</summary>
public class BoosterNitroItem : AbsItemInGame
{
    public override void HandleItemCollection() =>
        scenePlayController?.evenGamePlayManager?.UpdateJobData?.Invoke((int)IdJobBase.COLLECT_BOOTER_NITRO);
}
