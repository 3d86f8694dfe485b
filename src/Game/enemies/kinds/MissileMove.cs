namespace Game.Enemies.Kinds;

/// <summary>The tracking missile: its warning slides after the car until the missile enters the view, which then flies down the warning's column.</summary>
public class MissileMove : Missile
{
    public override void UpdateState()
    {
        base.UpdateState();
        if (isInit)
        {
            warningMissile?.MoveWarning();
        }
    }
}
