using Engine.Core;
using Game.Data;

namespace Game.Car;

/// <summary>One drone mount of the car: its number and point on the car template, whether a drone is on it, and the drone that last took it.</summary>
public sealed class DronePositionState
{
    public int index;
    public Transform? transf;
    public bool isBeUsing;

    /// <summary>Kept after the drone leaves.</summary>
    public IdDrone typeDrone = IdDrone.NONE;
}
