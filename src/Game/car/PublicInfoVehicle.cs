using Engine.Core;

namespace Game.Car;

/// <summary>
/// The car template's attachment points: the muzzle points, 11 per weapon slot (slot s uses entries s × 11 to
/// s × 11 + 10; slots 0 to 2 on the car), the drone mounts and the first bonus level's gun points.
/// </summary>
public sealed class PublicInfoVehicle : Component
{
    public const int PointsPerSlot = 11;

    /// <summary>The first bonus level's gun fires from its own points.</summary>
    public const int SlotTempest = 3;

    public List<Transform> listTransPointAttack = new();
    public List<DronePositionState> listDronePosition = new();
    public List<Transform> listTranPositionGunTempest = new();
    public AbsVehicleController? shipController;

    public void Init(AbsVehicleController ship) => shipController = ship;

    /// <summary>The tempest gun's own list for slot 3; for any other slot a new list of that slot's points (fewer when the template has fewer).</summary>
    public List<Transform> GetListPosBullet(int index)
    {
        if (index == SlotTempest)
        {
            return listTranPositionGunTempest;
        }

        var points = new List<Transform>(PointsPerSlot);
        int start = index * PointsPerSlot;
        for (int i = start; i < start + PointsPerSlot && i >= 0 && i < listTransPointAttack.Count; i++)
        {
            points.Add(listTransPointAttack[i]);
        }

        return points;
    }

    /// <summary>The first mount without a drone, or null.</summary>
    public DronePositionState? GetDroneAvailablePosition()
    {
        for (int i = 0; i < listDronePosition.Count; i++)
        {
            if (!listDronePosition[i].isBeUsing)
            {
                return listDronePosition[i];
            }
        }

        return null;
    }

    /// <summary>The number of mounts in use.</summary>
    public int GetDroneNumber()
    {
        int count = 0;
        for (int i = 0; i < listDronePosition.Count; i++)
        {
            if (listDronePosition[i].isBeUsing)
            {
                count++;
            }
        }

        return count;
    }
}
