using Engine.Core;
using Game.Shots;

namespace Game.Enemies.Kinds;

/// <summary>A boss missile: whatever fired it, it takes a car's whole HP and armour.</summary>
public class MissileBullet : KvbBulletEnemy
{
    public const float MissileDamage = 10000f;

    public override void Init(Component? character)
    {
        base.Init(character);
        damage = MissileDamage;
    }
}
