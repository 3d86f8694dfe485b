using Engine.Core;

namespace Game.Car;

/// <summary>A template variant of the car's weapon: as the advance weapon; a template that gives it no waves leaves its list empty, and it fires nothing.</summary>
public class RedWeaponController : AdvanceWeaponController
{
    public List<TypeWaveBullet> ListWaveBulletType = new();

    /// <summary>Not read.</summary>
    public List<Transform> listPoint = new();
}
