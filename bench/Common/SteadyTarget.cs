using System.Numerics;
using Engine.Physics;
using Engine.Core;
using Game.Core;

namespace Bench.Common;

/// <summary>A target tagged "Enemy" that takes every hit through the damage interface and never dies.</summary>
internal sealed class SteadyTarget : AbsEnemyController
{
    public static SteadyTarget Make(Vector2 at, Vector2 size)
    {
        var obj = new GameObject("target") { Tag = StringHelper.TAG_ENEMY };
        obj.Transform.Position = new Vector3(at, 0f);
        obj.AddComponent<BoxCollider2D>().Size = size;
        SteadyTarget target = obj.AddComponent<SteadyTarget>();
        target.InitFisrt((int)IdEnemy.ENEMY_NORMAL);
        return target;
    }

    public override void HP(float damage, bool canSpawnItem)
    {
    }
}
