/*
 * Numbers the car's effects from 0 to 12 without gaps; FxVehicleDictionary takes them as keys and
 * compares them through IdEffectVehicleEnumComparer.
 */
namespace Game.Car;

/// <summary>The car's effect templates, keys of <see cref="DataEffectVehicle.fxVehicle"/>.</summary>
public enum IdEffectVehicle
{
    FX_MAGNET = 0,
    FX_X2_REP = 1,
    FX_BOOSTER_NITRO = 2,
    FX_HP = 3,
    FX_DRONE = 4,
    FX_HP_DRONE = 5,
    FX_DRONE_SHIELD = 6,
    FX_DESTROY_GUN = 7,
    FX_COLLIDER_GUN_TEMPEST_WITH_VEHICLE = 8,
    FX_HEAD_GUN_TEMPEST = 9,
    FX_TEMPEST_LANDING = 10,
    FX_BODY_GUN_TEMPEST = 11,
    FX_BOOTER_NITRO_CLEAR = 12,
}
