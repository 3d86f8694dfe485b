using Engine.Physics;
using Game.Car;

namespace Game.Shots;

/// <summary>A car bullet that passes through enemies: it hurts each enemy it enters once per entry and flies on.</summary>
public class PiercingBullet : KvbBullet
{
    public override void OnColliderShipEnemy(Collider2D other)
    {
        other.GetComponent<IHealth>()?.HP(damage, true);
        EffectCollider(other);
    }
}
