using Engine.Core;

namespace Game.Car;

/// <summary>A weapon: a list of shot waves that fire once each, in list order, each time the weapon fires. The car's two weapons, the drones' and the bosses' derive from it.</summary>
public abstract class AbsWeaponController : Component
{
    public abstract void InitBullet(Component owner);

    public abstract void Shoot();
}
