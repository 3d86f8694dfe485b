using System.Numerics;

namespace Game.Enemies.Kinds;

/// <summary>
/// One part of a road block: it rides on its block (no mover, never listed or pooled on its own), takes the block's
/// row, breaks alone into the usual drops and explosion, and only hides when it goes. It counts no kills.
/// </summary>
public class ObstacleChild : AbsEnemyController
{
    public override void HP(float damage, bool canSpawnItem)
    {
        infoParameter.hp -= damage;
        if (stateParameter.isDie || infoParameter.hp > 0f)
        {
            return;
        }

        stateParameter.isDie = true;
        Die(canSpawnItem);
        SoundDie();
    }

    public override void UpdateState()
    {
    }

    public override void InitConstant()
    {
    }

    public override void Shoot()
    {
    }

    public override void UpdateJob()
    {
    }

    public override void Init(ScenePlayController scene, Vector3 position)
    {
        GameObject.SetActive(true);
        sceneController = scene;
        yPosIfNotDelay = position.Y;
        InitData();
        stateParameter.Init();
        isInit = true;
    }

    public override void DisactiveEnemy()
    {
        GameObject.SetActive(false);
        isInit = false;
    }

    protected override void OnDisable()
    {
    }
}
