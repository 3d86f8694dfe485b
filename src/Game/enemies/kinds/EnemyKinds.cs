using Engine.Core;
using Engine.Diagnostics;
using Game.Core;

namespace Game.Enemies.Kinds;

/// <summary>
/// Which enemy kinds are built: the plain road cars, the experience car and the two rival cars. A cell or a choice
/// of any other kind brings the plain road car for now, reported once per kind.
/// </summary>
public static class EnemyKinds
{
    private static readonly HashSet<int> Reported = new();

    static EnemyKinds() => ProcessState.Register(typeof(EnemyKinds), static () => Reported.Clear());

    public static bool IsBuilt(int idEnemy) => idEnemy is (int)IdEnemy.ENEMY_NORMAL or (int)IdEnemy.ENEMY_NORMAL_2
        or (int)IdEnemy.ENEMY_NORMAL_3 or (int)IdEnemy.ENEMY_NORMAL_4 or (int)IdEnemy.ENEMY_NORMAL_5
        or (int)IdEnemy.ENEMY_NORMAL_6 or (int)IdEnemy.ENEMY_XP or (int)IdEnemy.RIVAL or (int)IdEnemy.ENEMY_RIVAL_XP;

    /// <summary>An enemy of the id from its pool, or the plain road car in place of a kind not built yet.</summary>
    public static AbsEnemyController? Spawn(ObjectPoolManager pools, int idEnemy)
    {
        if (IsBuilt(idEnemy))
        {
            return pools.SpawnEnemy(idEnemy);
        }

        if (Reported.Add(idEnemy))
        {
            Log.Info("enemy kind " + (IdEnemy)idEnemy + " is not built yet; a plain road car comes in its place");
        }

        return pools.SpawnEnemy((int)IdEnemy.ENEMY_NORMAL);
    }
}
