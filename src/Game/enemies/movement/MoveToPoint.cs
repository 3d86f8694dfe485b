namespace Game.Enemies.Movement;

/// <summary>A move to one stop: a lane and a height.</summary>
public sealed class MoveToPoint
{
    public PositionMove posMove;
}
