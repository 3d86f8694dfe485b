using Game.Data;

namespace Game.Car;

/// <summary>The tutorial's rule: the owned drones in the profile's order, over and over, for the whole run.</summary>
public sealed class SpawnDroneAlgorithm2 : ISpawnDroneAlgorithm
{
    public int curentDrone;

    public void Init(DroneSpawnController spawner)
    {
    }

    public int SpawnDrone()
    {
        List<DroneInventory>? owned = RunData.Profile?.dataPlayer.listDroneInventory;
        if (owned == null || owned.Count == 0)
        {
            return -1;
        }

        if (curentDrone >= owned.Count)
        {
            curentDrone = 0;
        }

        return owned[curentDrone++].id;
    }
}
