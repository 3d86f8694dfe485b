using Engine.Core;
using Game.Core;
using Game.Data;
using Game.Platform;

namespace Game.Enemies.Kinds;

/// <summary>
/// Spawns an enemy kind from its pool. A kind is built when the run's templates hold one for it (a zone template
/// for the traps); a cell or a choice of a kind with none brings the plain road car, a stand-in reported once per kind.
/// </summary>
public static class EnemyKinds
{
    // Kinds already reported, so a spawn in place of one builds no log text.
    private static readonly HashSet<int> Reported = new();

    static EnemyKinds() => ProcessState.Register(typeof(EnemyKinds), static () => Reported.Clear());

    public static AbsEnemyController? Spawn(ObjectPoolManager pools, int idEnemy) =>
        pools.HasEnemyTemplate(idEnemy) ? pools.SpawnEnemy(idEnemy) : PlainCarFor(pools, idEnemy);

    /// <summary>A trap in the zone's look, or the plain road car while the trap has no template for the zone.</summary>
    public static AbsEnemyController? SpawnWithZone(ObjectPoolManager pools, int idEnemy, TypeZone zone) =>
        pools.HasZoneEnemyTemplate(idEnemy, zone) ? pools.SpawnEnemyWithZone(idEnemy, zone) : PlainCarFor(pools, idEnemy);

    private static AbsEnemyController? PlainCarFor(ObjectPoolManager pools, int idEnemy)
    {
        if (Reported.Add(idEnemy))
        {
            StandIn.NotBuilt("enemy kind " + (IdEnemy)idEnemy + " (a plain road car comes in its place)");
        }

        return pools.SpawnEnemy((int)IdEnemy.ENEMY_NORMAL);
    }
}
