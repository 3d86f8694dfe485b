using System.Numerics;
using Engine.Physics;

namespace Game.Enemies.Kinds;

/// <summary>
/// A laser barrier: a beam between posts. Bullets fly through the beam (it is tagged "Trap") but hit the posts;
/// the car that drives into the beam is hurt and breaks it. Any damage to the beam ends every post still standing,
/// and a post that goes ends the beam, so one broken post takes the whole barrier away in that frame. The beam
/// leaves no drops; the posts leave theirs.
/// </summary>
public class LazerParentEnemy : AbsEnemyController
{
    public AbsEnemyController[] lazerChild = Array.Empty<AbsEnemyController>();

    public override void HP(float damage, bool canSpawnItem)
    {
        base.HP(damage, canSpawnItem);
        for (int i = 0; i < lazerChild.Length; i++)
        {
            if (lazerChild[i].infoParameter.hp > 0f)
            {
                lazerChild[i].HP(KillDamage, true);
            }
        }
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
    }

    public override void InitFisrt(int id)
    {
        for (int i = 0; i < lazerChild.Length; i++)
        {
            lazerChild[i].InitFisrt(id);
        }

        base.InitFisrt(id);
    }

    public override void Init(ScenePlayController scene, Vector3 position)
    {
        base.Init(scene, position);
        for (int i = 0; i < lazerChild.Length; i++)
        {
            AbsEnemyController post = lazerChild[i];
            post.GameObject.SetActive(true);
            post.Init(scene, post.Transform.Position);
        }
    }

    public override void ExplodeEnemy(Vector3 position)
    {
    }
}
