using System.Numerics;
using Engine.Rendering;
using Game.Data;

namespace Game.Enemies.Kinds;

/// <summary>
/// A road block made of parts that bullets and the car break one by one, with gems lying on it and warning signs in
/// the zone's look. The block itself is only a frame: a hit that takes its own HP to 0 (a clear-all, a blast) deals
/// that hit to every part, and it scrolls on until its mover takes it off the road. Every block that leaves the road
/// counts for the road-block avoiding job, whether the car came near it or not.
/// </summary>
public class Obstacle : AbsEnemyController
{
    public TypeZone typeZone;
    public SpriteRenderer[] spriteRenderWWarningObstacle = Array.Empty<SpriteRenderer>();
    public List<ObstacleChild> traps = new();
    public ItemFollowEnemy? itemFollowEnemy;
    public Engine.Core.Transform[] posionFireFX = Array.Empty<Engine.Core.Transform>();

    public override void HP(float damage, bool canSpawnItem)
    {
        infoParameter.hp -= damage;
        if (stateParameter.isDie || infoParameter.hp > 0f)
        {
            return;
        }

        stateParameter.isDie = true;
        for (int i = 0; i < traps.Count; i++)
        {
            traps[i].HP(damage, canSpawnItem);
        }
    }

    public override void InitFisrt(int id)
    {
        base.InitFisrt(id);
        typeZone = RunData.Zone;
        InitObstacle();
        InitObstacleChild();
        itemFollowEnemy ??= GetComponent<ItemFollowEnemy>();
    }

    public override void Init(ScenePlayController scene, Vector3 position)
    {
        base.Init(scene, position);
        for (int i = 0; i < traps.Count; i++)
        {
            traps[i].Init(scene, position);
        }

        GameObject.SetActive(true);
        itemFollowEnemy?.Init(scene, this);
    }

    public override void InitFx()
    {
        for (int i = 0; i < posionFireFX.Length; i++)
        {
            SpawnFire(IdObjIngame.FX_TRAP_EXPLODE, posionFireFX[i].Position);
        }
    }

    public override void DisactiveEnemy()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        sceneController?.evenGamePlayManager?.UpdateJobData?.Invoke((int)IdJobBase.AVOID_ROAD_BLOCK);
        base.DisactiveEnemy();
    }

    /// <summary>Every warning sign takes the zone's picture.</summary>
    public void InitObstacle()
    {
        string[] pictures = dataResource?.listWarningTrap ?? Array.Empty<string>();
        int zone = (int)typeZone;
        if (zone < 0 || zone >= pictures.Length || !Sprites.Contains(pictures[zone]))
        {
            return;
        }

        for (int i = 0; i < spriteRenderWWarningObstacle.Length; i++)
        {
            spriteRenderWWarningObstacle[i].Sprite = Sprites.Get(pictures[zone]);
        }
    }

    public void InitObstacleChild()
    {
        for (int i = 0; i < traps.Count; i++)
        {
            traps[i].InitFisrt(id);
        }
    }

    /// <summary>Deals the damage to one part per frame, in list order.</summary>
    public System.Collections.IEnumerator DeleteObstacleChild(float damage, bool canSpawnItem)
    {
        for (int i = 0; i < traps.Count; i++)
        {
            traps[i].HP(damage, canSpawnItem);
            yield return null;
        }
    }
}
