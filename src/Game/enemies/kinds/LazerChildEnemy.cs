namespace Game.Enemies.Kinds;

/// <summary>A post of a laser barrier: it rides on its beam (never listed or pooled on its own), and when it goes the beam goes.</summary>
public class LazerChildEnemy : AbsEnemyController
{
    public LazerParentEnemy? lazerParentEnemy;

    public override void HP(float damage, bool canSpawnItem)
    {
        base.HP(damage, canSpawnItem);
        if (infoParameter.hp <= 0f && lazerParentEnemy != null && !lazerParentEnemy.isDie)
        {
            lazerParentEnemy.HP(KillDamage, false);
        }
    }

    public override void UpdateState()
    {
    }

    /// <summary>A post is taken off the road by hiding it; its beam stays listed until it goes itself.</summary>
    public override void DisactiveEnemy()
    {
        stateController?.StopStateController();
        GameObject.SetActive(false);
        isInit = false;
    }

    protected override void OnDisable()
    {
    }
}
