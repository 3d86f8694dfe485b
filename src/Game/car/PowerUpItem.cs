using System.Numerics;
using Engine.Core;
using Game.Core;
using Game.Data;

namespace Game.Car;

/// <summary>The power-up: a wider, quicker throw; taking it shows "+1 bullet" above it and counts the job.</summary>
public class PowerUpItem : AbsItemInGame
{
    public override void Init(Vector3 posStart, AbsEnemyController? enemySpawnThis)
    {
        base.Init(posStart, enemySpawnThis);
        v3DirectionMove.X = Rng.Range(-4f, 4f);
        speedMove = 1f;
        speedMoveUpY = 15f;
        speedMoveDownY = 20f;
        RegisterSpeed();
    }

    public override void HandleItemCollection()
    {
        Notify();
        scenePlayController?.evenGamePlayManager?.UpdateJobData?.Invoke((int)IdJobBase.COLLECT_POWER_UP);
    }

    public virtual void Notify() => ItemNotice.Show(scenePlayController, IdObjIngame.TEXT_ADD_1_BULLET, Transform.Position + Vector3.UnitY);
}
