using Engine.Physics;
using Game.Car;
using Game.Core;

namespace Game.Shots;

/// <summary>
/// Base of the enemies' and bosses' bullets: they hurt the player's car and are stopped by the drones' shields,
/// instead of hurting enemies. A boosting car absorbs them without damage or hit effect.
/// </summary>
public class KvbBulletEnemy : KvbBullet
{
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(StringHelper.TAG_ZONE_WEAPON))
        {
            OnColliderZoneWeapon(other);
        }
        else if (other.CompareTag(StringHelper.TAG_PLAYER))
        {
            OnColliderPlayer(other);
        }
        else if (other.CompareTag(StringHelper.TAG_DRONE_PROTECT))
        {
            OnColliderDrone(other);
        }
    }

    public override void OnColliderShipEnemy(Collider2D other)
    {
    }

    public override void OnColliderPlayer(Collider2D other)
    {
        // The car's colliders may sit on children of the car object; the car itself is the component above them.
        AbsVehicleController? car = other.GetComponentInParent<AbsVehicleController>();
        if (car != null && !car.stateParameterShip.isBoosting)
        {
            car.HP(damage, true);
            EffectCollider(other);
        }

        SwitchOff();
    }

    public override void OncolliderWeapon(Collider2D other)
    {
    }

    /// <summary>A drone's shield stops the bullet.</summary>
    public virtual void OnColliderDrone(Collider2D other) => SwitchOff();
}
