/*
 * Picks a random entry of the profile's owned-drone list on each call, keeping nothing between
 * calls.
 */
using Engine.Core;
using Game.Data;

namespace Game.Car;

/// <summary>Any owned drone, at even odds.</summary>
public sealed class SpawnDroneAlgorithm1 : ISpawnDroneAlgorithm
{
    public void Init(DroneSpawnController spawner)
    {
    }

    public int SpawnDrone()
    {
        List<DroneInventory>? owned = RunData.Profile?.dataPlayer.listDroneInventory;
        // -1 stands for no drone: no profile, or nothing owned.
        return owned == null || owned.Count == 0 ? -1 : owned[Rng.Range(0, owned.Count)].id;
    }
}
