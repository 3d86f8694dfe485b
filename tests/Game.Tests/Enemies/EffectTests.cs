/*
 * Runs pooled explosion effects through a built run scene to check how they move and when they
 * return to their pool. `Explosion` takes one from the pool and lists it in
 * `listObjectController`; the test then calls `Init` and switches the object on before it runs any
 * frames. `Stored` reads the pool's count before and after.
 */
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Game.Core;
using Game.Data;

namespace Game.Tests.Enemies;

public sealed class EffectTests : IDisposable
{
    private readonly EnemyWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AnExplosionDriftsWithItsEnemysStepAndGoesHomeOnceBelowTheLimit()
    {
        DataEnemy row = _world.Row(IdEnemy.ENEMY_NORMAL);
        row.speedMove = 120f;
        _world.Run.stepMoveEnemyManager!.AddKeySpeedMove(120f);
        _world.Run.gameSpeed = 1.5f;
        PS_Enemy fx = Explosion();
        fx.Init(new Vector3(0f, 2f, 0f), row);
        fx.GameObject.SetActive(true);
        // Counted after the effect has left the pool, so its return shows as exactly one more.
        int stored = Stored();

        _world.Frames(1);
        // At 60 frames a second, 120 / 60 * 1.5 is 3 units, so the first frame takes the effect
        // from 2 to -1.
        Assert.Equal(2f - (120f * Time.DeltaTime * 1.5f), fx.Transform.Position.Y, 3);

        _world.Frames(10);
        Assert.False(fx.GameObject.ActiveSelf);
        Assert.DoesNotContain(fx, _world.Run.listObjectController);
        Assert.Equal(stored + 1, Stored());

        // Switching an effect off again runs no hook: it is in its pool once.
        fx.GameObject.SetActive(false);
        Assert.Equal(stored + 1, Stored());
    }

    [Fact]
    public void AnEffectWithoutARowStaysPutAndEndsWithItsParticles()
    {
        PS_Enemy fx = Explosion();
        fx.Init(new Vector3(0f, 2f, 0f));
        fx.GameObject.SetActive(true);

        _world.Frames(2);
        Assert.Equal(2f, fx.Transform.Position.Y);
        _world.World.Host.RunSeconds(5f);
        Assert.False(fx.GameObject.ActiveSelf);
    }

    private PS_Enemy Explosion()
    {
        PS_Enemy fx = _world.Run.poolManager!.SpawnGameObj((int)IdObjIngame.EXPLODE)!.GetComponent<PS_Enemy>()!;
        _world.Run.listObjectController.Add(fx);
        return fx;
    }

    private int Stored() => _world.Run.poolManager!.dicPoolGameObj[(int)IdObjIngame.EXPLODE].Count;
}
