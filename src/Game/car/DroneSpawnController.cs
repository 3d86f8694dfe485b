using Engine.Core;
using Engine.Diagnostics;
using Game.Core;
using Game.Data;
using Game.Menu;

namespace Game.Car;

/// <summary>
/// The run's drone spawner: a drone pick-up brings one of the player's drones, chosen by the run's rule (the
/// tutorial's first run hands them out in order, other runs at random), onto the first free mount, at the profile's
/// level of that drone. At most one freeze drone flies at a time: a second one comes as a normal drone, and when the
/// player owns no normal drone none comes.
/// </summary>
public sealed class DroneSpawnController : Component
{
    public ScenePlayController? scenePlayController;
    public ISpawnDroneAlgorithm? spawnDroneAlgorithm;

    public void Init(ScenePlayController scenePlayController)
    {
        this.scenePlayController = scenePlayController;
        spawnDroneAlgorithm = MainMenuTutorialManager.IsFirstTimeTutorial && MainMenuTutorialManager.TutorialProcess == 1
            ? new SpawnDroneAlgorithm2()
            : new SpawnDroneAlgorithm1();
        spawnDroneAlgorithm.Init(this);
    }

    public void RequestSpawnDrone(DronePositionState posSpawn) => SpawnDrone(posSpawn);

    public bool HaveDrone(IdDrone idDrone)
    {
        List<BaseDroneController>? drones = scenePlayController?.listDroneController;
        if (drones == null)
        {
            return false;
        }

        for (int i = 0; i < drones.Count; i++)
        {
            if (drones[i].id == (int)idDrone)
            {
                return true;
            }
        }

        return false;
    }

    public void ResetPositionDrone()
    {
        List<BaseDroneController>? drones = scenePlayController?.listDroneController;
        for (int i = 0; drones != null && i < drones.Count; i++)
        {
            drones[i].ResetPosition(i);
        }
    }

    public void DestroyAllDrone()
    {
        List<BaseDroneController>? drones = scenePlayController?.listDroneController;
        for (int i = 0; drones != null && i < drones.Count; i++)
        {
            drones[i].ForceDestroy();
        }
    }

    private void SpawnDrone(DronePositionState posSpawn)
    {
        ScenePlayController? scene = scenePlayController;
        UserProfileController? profile = RunData.Profile;
        int id = spawnDroneAlgorithm?.SpawnDrone() ?? -1;
        if (scene == null || profile == null || id < 0)
        {
            return;
        }

        if (id == (int)IdDrone.DRONE_FREEZE && HaveDrone(IdDrone.DRONE_FREEZE))
        {
            id = (int)IdDrone.DRONE_NORMAL;
        }

        DroneInventory? owned = profile.GetDataDrone(id);
        if (owned == null)
        {
            Log.Warning("DroneSpawnController: a freeze drone already flies and no normal drone is owned to come instead; no drone comes");
            return;
        }

        BaseDroneController? drone = (scene.poolManager ?? ObjectPoolManager.Instance).SpawnDrone(id);
        if (drone == null)
        {
            return;
        }

        ShopDataDrone? row = null;
        int index = DataConfig.IndexOfDrone(id);
        List<ShopDataDrone?> rows = RunData.Config.listDataDrone;
        if (index >= 0 && index < rows.Count)
        {
            row = rows[index];
        }

        drone.SetParentPos(posSpawn);
        scene.listDroneController.Add(drone);
        drone.Init(scene, owned.level, posSpawn.index, row);
    }
}
