using Engine.Core;
using Game.Platform;

namespace Game.Enemies.Spawning;

/// <summary>The bonus levels' box spawner. It gives no box, and reports through <see cref="StandIn"/>.</summary>
public sealed class PlaneSpanwer : AbsSpawnEnemy
{
    private static PlaneSpanwer? _instance;

    static PlaneSpanwer() => ProcessState.Register(typeof(PlaneSpanwer), static () => _instance = null);

    public static PlaneSpanwer instance => _instance ??= new PlaneSpanwer();

    public override AbsEnemyController? Spawn()
    {
        StandIn.NotBuilt("PlaneSpanwer (bonus-level boxes)");
        return null;
    }
}
