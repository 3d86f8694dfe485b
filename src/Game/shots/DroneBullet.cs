namespace Game.Shots;

/// <summary>A drone's bullet: a player bullet that turns to the next enemy when its homing target dies, with a trail that restarts on reuse.</summary>
public class DroneBullet : RetargetingBullet
{
}
