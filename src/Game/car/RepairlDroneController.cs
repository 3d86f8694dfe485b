using Engine.Timing;
using Game.Data;

namespace Game.Car;

/// <summary>
/// The repair drone: every <c>distTimeShoot</c> seconds it heals the car by its damage (armour first while any is
/// left), with the car's repair glow on for its life; with two repair drones the glow stays until the last ends.
/// </summary>
public sealed class RepairlDroneController : BaseDroneController
{
    public float tempTimeCount;

    public override void OnDroneEnable() => Buffs?.fxDroneHp?.SetActive(true);

    public override void Shoot()
    {
        tempTimeCount += Time.DeltaTime;
        if (tempTimeCount > inforParameterDrone.distTimeShoot)
        {
            tempTimeCount = 0f;
            ((IHealth?)scenePlayController?.shipController)?.HP(-inforParameterDrone.damage, true);
        }
    }

    public override void OnDroneDisable()
    {
        List<DronePositionState>? mounts = scenePlayController?.shipController?.publicInfo?.listDronePosition;
        int repairing = 0;
        for (int i = 0; mounts != null && i < mounts.Count; i++)
        {
            if (mounts[i].isBeUsing && mounts[i].typeDrone == IdDrone.DRONE_REPAIR)
            {
                repairing++;
            }
        }

        if (repairing == 1)
        {
            Buffs?.fxDroneHp?.SetActive(false);
        }
    }
}
