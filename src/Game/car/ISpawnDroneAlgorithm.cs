namespace Game.Car;

/// <summary>Which owned drone a drone pick-up brings; -1 when the player owns none.</summary>
public interface ISpawnDroneAlgorithm
{
    void Init(DroneSpawnController spawner);

    int SpawnDrone();
}
