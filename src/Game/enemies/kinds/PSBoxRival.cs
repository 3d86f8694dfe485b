namespace Game.Enemies.Kinds;

/// <summary>An effect that stays where it was placed instead of drifting with an enemy.</summary>
public class PSBoxRival : PS_Enemy
{
    protected override void Move()
    {
    }
}
