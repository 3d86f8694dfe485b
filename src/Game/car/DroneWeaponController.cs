using Engine.Core;
using Game.Shots;

namespace Game.Car;

/// <summary>A drone's weapon: its waves, each set up with its list index; without a wave list it fires nothing.</summary>
public abstract class DroneWeaponController : AbsWeaponController
{
    public List<KvbBaseShot>? listWave;
    public List<TypeWaveBullet> ListWaveBulletType = new();
    public List<Transform> listPoint = new();
    public int countWave;

    public override void InitBullet(Component owner)
    {
        if (listWave == null)
        {
            countWave = 0;
            return;
        }

        countWave = listWave.Count;
        for (int i = 0; i < countWave; i++)
        {
            listWave[i].Init(owner, i);
            listWave[i].index = i;
        }
    }

    public override void Shoot()
    {
        for (int i = 0; i < countWave; i++)
        {
            listWave![i].Shoot();
        }
    }
}
