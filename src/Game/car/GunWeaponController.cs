using Engine.Core;
using Game.Shots;

namespace Game.Car;

/// <summary>
/// The car's normal weapon. A wave's list position is its weapon slot (its muzzle points); its own
/// <see cref="KvbBaseShot.index"/> stays as the template set it and picks its bullet count (0 main, 1 and 2 side).
/// </summary>
public class GunWeaponController : AbsWeaponController
{
    public List<KvbBaseShot> listWave = new();
    public int countWave;

    public override void InitBullet(Component owner)
    {
        countWave = listWave.Count;
        for (int i = 0; i < countWave; i++)
        {
            listWave[i].Init(owner, i);
        }
    }

    public override void Shoot()
    {
        for (int i = 0; i < countWave; i++)
        {
            listWave[i].Shoot();
        }
    }
}
