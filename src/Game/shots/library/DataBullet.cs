using Engine.Diagnostics;
using Game.Data;

namespace Game.Shots.Library;

/// <summary>Stats of one bullet kind. A bullet of the maximum damage type always deals <see cref="MaximumDamage"/>.</summary>
public sealed class DataBullet
{
    public const int MaximumDamage = 20000;

    public IdWeapon idBullet;
    public DamageType damageType;
    public int damage;
    public int fireRate;

    /// <summary>The authoring check: a maximum-type bullet with another damage is reported and set right.</summary>
    public void Validate()
    {
        if (damageType == DamageType.MAXIMUM && damage != MaximumDamage)
        {
            Log.Error(string.Format("Data Bullet: {0} damage type == MAXIMUM, nhưng damage value khác {1}", idBullet, MaximumDamage));
            damage = MaximumDamage;
        }
    }
}
