/*
 * Classes a bullet's damage; DataBullet.Validate forces MAXIMUM, the default, to 20000.
 */
namespace Game.Shots.Library;

public enum DamageType
{
    MAXIMUM = 0,
    DEPENDENCE = 1,
    NORMAL = 2,
}
