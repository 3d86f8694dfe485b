using System.Numerics;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Tests.Run;

namespace Game.Tests.Car;

/// <summary>A run over a root and a fresh profile (see <see cref="HudWorld"/>) for the fevers and the drones, with helpers to take pick-ups.</summary>
internal sealed class FeverWorld : IDisposable
{
    public FeverWorld()
    {
        Hud = new HudWorld();
    }

    public HudWorld Hud { get; }

    public ScenePlayController Run => Hud.Run;

    public AbsVehicleController Car => Hud.Car;

    public ItemVehicleController Buffs => Car.itemVehicleController!;

    public EventGamePlayManager Bus => Hud.Bus;

    public UserProfileController Profile => Hud.Profile;

    public void Frames(int count) => Hud.Frames(count);

    public void Seconds(float seconds) => Hud.World.Host.RunSeconds(seconds);

    /// <summary>The car takes a pick-up of the kind, as touching it does.</summary>
    public void Take(IdItemInGame id)
    {
        AbsItemInGame item = Run.itemController!.Spawn(id, new Vector3(0f, 2f, 0f), null)!;
        Buffs.AddItem((int)id, item);
    }

    /// <summary>The profile owns only this drone, at <paramref name="level"/>.</summary>
    public void OwnOnly(IdDrone id, int level = 1)
    {
        Profile.dataPlayer.listDroneInventory.Clear();
        Profile.UnlockNewDrone((int)id);
        Profile.GetDataDrone((int)id)!.level = level;
    }

    /// <summary>A drone pick-up is taken; the drone it brought, or null.</summary>
    public BaseDroneController? TakeDrone()
    {
        int before = Run.listDroneController.Count;
        Take(IdItemInGame.DRONE);
        return Run.listDroneController.Count > before ? Run.listDroneController[^1] : null;
    }

    /// <summary>A road car placed by hand and listed as the spawner lists it; it stays where it is put.</summary>
    public AbsEnemyController Enemy(Vector2 at, IdEnemy id = IdEnemy.ENEMY_NORMAL)
    {
        AbsEnemyController enemy = Run.poolManager!.SpawnEnemy((int)id)!;
        Run.listEnemyController.Add(enemy);
        enemy.Init(Run, new Vector3(at, 0f));
        enemy.GameObject.SetActive(true);
        enemy.isInit = false;
        return enemy;
    }

    public void Dispose() => Hud.Dispose();
}
