using Engine.Core;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Game.Enemies.Spawning;

/// <summary>The bonus levels' boxes (each an enemy on its path mover) and the bursts they leave, in their slots of the enemy and other-object lists.</summary>
public static class BoxTemplates
{
    /// <summary>The first box turns this many degrees a second, the second the other way.</summary>
    public const float Fever1Spin = 90f;
    public const float Fever2Spin = -120f;

    public static Template?[] AddTo(Template?[] enemies)
    {
        Put(enemies, IdEnemy.BOX_FEVER_1, static id =>
        {
            GameObject box = EnemyTemplates.Car<AbsPlanesController>(id);
            box.GetComponent<AbsPlanesController>()!.speedRotate = Fever1Spin;
            return box;
        });
        Put(enemies, IdEnemy.BOX_FEVER_2, static id =>
        {
            GameObject box = EnemyTemplates.Car<BoxFever2Enemy>(id);
            box.GetComponent<BoxFever2Enemy>()!.speedRotate = Fever2Spin;
            return box;
        });
        return enemies;
    }

    /// <summary>The two bursts: wooden splinters for the first box, embers for the second.</summary>
    public static Template?[] AddEffects(Template?[] objects)
    {
        if (objects.Length > (int)IdObjIngame.FX_BOX_EXPLO_FEVER2)
        {
            objects[(int)IdObjIngame.FX_BOX_EXPLO_FEVER1] = HitEffectTemplates.Explode(Burst("#FFD23BFF", "#D9822B00"));
            objects[(int)IdObjIngame.FX_BOX_EXPLO_FEVER2] = HitEffectTemplates.Explode(Burst("#FF8A1FFF", "#B3263A00"));
        }

        return objects;
    }

    private static HitEffectConfig Burst(string start, string end) => new()
    {
        Burst = 18,
        Lifetime = 0.45f,
        MinSpeed = 1.5f,
        MaxSpeed = 4.5f,
        StartSize = 0.22f,
        StartColor = start,
        EndColor = end,
    };

    private static void Put(Template?[] list, IdEnemy id, Func<IdEnemy, GameObject> build)
    {
        int index = DataConfigInGame.HASH_ID_ENEMY[(int)id];
        if (index >= 0 && index < list.Length)
        {
            list[index] = new Template(id.ToString(), () => build(id));
        }
    }
}
