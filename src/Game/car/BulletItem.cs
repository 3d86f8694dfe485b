namespace Game.Car;

/// <summary>A pick-up with the base's flight and no collection effect of its own (the HP pack and the mission item use it).</summary>
public class BulletItem : AbsItemInGame
{
}
