using Engine.Core;

namespace Game.Car;

/// <summary>The car's advance weapon, fired in the advance gun's bursts: as the normal weapon, but each wave's index becomes its list position.</summary>
public class AdvanceWeaponController : GunWeaponController
{
    public override void InitBullet(Component owner)
    {
        base.InitBullet(owner);
        for (int i = 0; i < countWave; i++)
        {
            listWave[i].index = i;
        }
    }
}
