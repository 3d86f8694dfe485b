using Game.Data;

namespace Game.Car;

/// <summary>The magnet; its pull is the buff manager's, taking it counts the job.</summary>
public class MagnetItem : AbsItemInGame
{
    public override void HandleItemCollection() =>
        scenePlayController?.evenGamePlayManager?.UpdateJobData?.Invoke((int)IdJobBase.COLLECT_MAGNET);
}
