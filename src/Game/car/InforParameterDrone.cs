using Engine.Diagnostics;
using Game.Data;

namespace Game.Car;

/// <summary>A drone's run stats, filled from its catalogue row at its level each time it starts.</summary>
public sealed class InforParameterDrone
{
    /// <summary>Seconds between two of the drone's shots, heals or beam hits.</summary>
    public float distTimeShoot = 0.2f;
    public float speedBullet = 8f;

    /// <summary>Damage per shot or beam interval; the repair drone's heal.</summary>
    public float damage = 1f;

    /// <summary>The drone's level; the missile drone fires this many missiles.</summary>
    public int levelMainGun = 3;

    /// <summary>Seconds of life.</summary>
    public float timeToDie = 10f;
    public BaseDroneController? Controller;

    /// <summary>
    /// The row's stats at <paramref name="levelDrone"/>. A level outside the row's per-level lists is brought to the
    /// nearest level the lists have, with a log line, so a damaged save never reads past them.
    /// </summary>
    public void Init(BaseDroneController controller, int levelDrone, ShopDataDrone? dataDrone)
    {
        Controller = controller;
        levelMainGun = levelDrone;
        if (dataDrone == null)
        {
            Log.Warning("InforParameterDrone: drone " + controller.id + " has no catalogue row; it keeps its last stats");
            return;
        }

        distTimeShoot = dataDrone.fireRate;
        speedBullet = dataDrone.speedBullet;
        int levels = Math.Min(dataDrone.damageOverLevel.Length, dataDrone.listDurationOverLevel.Length);
        if (levels == 0)
        {
            Log.Warning("InforParameterDrone: drone " + dataDrone.id + " has no per-level stats; it keeps its last damage and life");
            return;
        }

        int level = Math.Clamp(levelDrone, 1, levels);
        if (level != levelDrone)
        {
            Log.Warning("InforParameterDrone: drone " + dataDrone.id + " at level " + levelDrone + " is outside its levels 1-" + levels + "; level " + level + " is used");
            levelMainGun = level;
        }

        timeToDie = dataDrone.listDurationOverLevel[level - 1];
        damage = dataDrone.damageOverLevel[level - 1];
    }
}
