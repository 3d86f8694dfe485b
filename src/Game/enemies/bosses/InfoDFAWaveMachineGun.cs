using Game.Data;

namespace Game.Enemies.Bosses;

/// <summary>The settings of one machine-gun burst of the gunship boss.</summary>
public sealed class InfoDFAWaveMachineGun
{
    public float Damage;
    public float Speed;

    /// <summary>Degrees off straight down.</summary>
    public float angleBetweenDown;

    /// <summary>Shots per skill.</summary>
    public int numBulletInPhase;
    public IdWeapon idWeapon = IdWeapon.BULLET_MACHINE_GUN_DFA;

    /// <summary>Seconds between shots.</summary>
    public float fireRate = 0.1f;
}
