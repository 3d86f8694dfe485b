using Engine.Core;
using Game.Shots;

namespace Game.Enemies.Bosses;

/// <summary>The classic Helios's weapon: its list of gun waves and, besides them, a rocket volley; the plain fire call launches the rockets.</summary>
public sealed class HeliosWeaponController : BossWeaponController
{
    public KvbBaseShot? waveRocket;

    public override void InitBullet(Component owner)
    {
        base.InitBullet(owner);
        waveRocket?.Init(owner, 0);
    }

    public override void Shoot() => ShootRocket();

    public void ShootRocket() => waveRocket?.Shoot();

    public void ShootBulletNormal() => base.Shoot();
}
