using Engine.Core;
using Game.Car;
using Game.Shots;

namespace Game.Enemies.Bosses;

/// <summary>A boss's weapon: its waves, fired in list order; each wave learns its place in the list.</summary>
public class BossWeaponController : AbsWeaponController
{
    public List<KvbBaseShot>? listWave = new();

    public override void InitBullet(Component owner)
    {
        if (listWave == null)
        {
            return;
        }

        for (int i = 0; i < listWave.Count; i++)
        {
            listWave[i].Init(owner, i);
            listWave[i].index = i;
        }
    }

    public override void Shoot()
    {
        if (listWave == null)
        {
            return;
        }

        for (int i = 0; i < listWave.Count; i++)
        {
            listWave[i].Shoot();
        }
    }
}
