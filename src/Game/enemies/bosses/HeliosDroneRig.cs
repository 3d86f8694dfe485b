using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Core;

namespace Game.Enemies.Bosses;

/// <summary>
/// The two drones of a Helios boss and the lightning bolts that tie them to it. The drones and bolts are made from
/// the boss's templates the first time its object spawns and kept with it; at every spawn they come back where the
/// templates put them (beside the boss, above the view), armed with the current pattern's numbers, and glide to their
/// mounts. A pattern change re-arms them; the boss's death or removal hides them.
/// </summary>
public sealed class HeliosDroneRig
{
    public Template? droneLeft;
    public Template? droneRight;
    public Template? lightningBolt;
    public DroneBoss? droneLeftSpawn;
    public DroneBoss? droneRightSpawn;
    public LightningBolt? lightningBoltScript1;
    public LightningBolt? lightningBoltScript2;
    public Transform? posDroneLeft;
    public Transform? posDroneRight;
    public Transform? posConnectDrone1;
    public Transform? posConnectDrone2;
    public DataDroneBoss dataDroneBoss;

    /// <summary>Where a drone starts, from its boss, before it glides to its mount.</summary>
    public Vector2 startOffset = new(3.2f, 1.5f);

    public void SetUpDrone(AbsBossController boss)
    {
        droneLeftSpawn ??= Make(droneLeft);
        droneRightSpawn ??= Make(droneRight);
        lightningBoltScript1 ??= MakeBolt();
        lightningBoltScript2 ??= MakeBolt();
        Vector3 at = boss.Transform.Position;
        Place(droneLeftSpawn, at + new Vector3(-startOffset.X, startOffset.Y, 0f));
        Place(droneRightSpawn, at + new Vector3(startOffset.X, startOffset.Y, 0f));
        Arm(boss);
        droneLeftSpawn?.SetParentPos(posDroneLeft);
        droneRightSpawn?.SetParentPos(posDroneRight);
        Bolt(lightningBoltScript1, posConnectDrone1, droneLeftSpawn);
        Bolt(lightningBoltScript2, posConnectDrone2, droneRightSpawn);
    }

    /// <summary>Both drones take the numbers of the boss's pattern now in play.</summary>
    public void Arm(AbsBossController boss)
    {
        InfoPattern? pattern = null;
        boss.dataBossMove?.listPattern.TryGetValue(boss.typePattern, out pattern);
        dataDroneBoss = DataDroneBoss.From(pattern);
        ScenePlayController? scene = boss.sceneController;
        droneLeftSpawn?.Init(scene, posDroneLeft?.Position ?? Vector3.Zero, dataDroneBoss);
        droneRightSpawn?.Init(scene, posDroneRight?.Position ?? Vector3.Zero, dataDroneBoss);
    }

    public void UpdateFrame()
    {
        droneLeftSpawn?.UpdateFrame();
        droneRightSpawn?.UpdateFrame();
    }

    public void Shoot()
    {
        droneLeftSpawn?.Shoot();
        droneRightSpawn?.Shoot();
    }

    public void Hide()
    {
        droneLeftSpawn?.GameObject.SetActive(false);
        droneRightSpawn?.GameObject.SetActive(false);
        lightningBoltScript1?.GameObject.SetActive(false);
        lightningBoltScript2?.GameObject.SetActive(false);
    }

    /// <summary>True when both drones and both bolts are out.</summary>
    public bool IsShown =>
        droneLeftSpawn != null && droneLeftSpawn.GameObject.ActiveSelf && droneRightSpawn != null && droneRightSpawn.GameObject.ActiveSelf
        && lightningBoltScript1 != null && lightningBoltScript1.GameObject.ActiveSelf && lightningBoltScript2 != null && lightningBoltScript2.GameObject.ActiveSelf;

    private static DroneBoss? Make(Template? template) => template?.Instantiate().GetComponent<DroneBoss>();

    private LightningBolt? MakeBolt() => lightningBolt?.Instantiate().GetComponent<LightningBolt>();

    private static void Place(DroneBoss? drone, Vector3 at)
    {
        if (drone == null)
        {
            return;
        }

        drone.Transform.Position = at;
        drone.GameObject.SetActive(true);
    }

    private static void Bolt(LightningBolt? bolt, Transform? from, DroneBoss? drone)
    {
        if (bolt == null)
        {
            return;
        }

        bolt.FromAnchor = from;
        bolt.ToAnchor = drone?.posConnectMainBoss?.Transform;
        bolt.GameObject.SetActive(true);
    }
}
