using Game.Data;

namespace Game.Enemies.Bosses;

/// <summary>The lane-hopping jeep: the classic boss at its plainest; its kill also counts for the jeep job.</summary>
public sealed class BossJunkyJeep : AbsBossController
{
    public override void UpdateJob()
    {
        base.UpdateJob();
        sceneController?.evenGamePlayManager?.UpdateJobData?.Invoke((int)IdJobBase.DEFEAT_DIEGO);
    }
}
