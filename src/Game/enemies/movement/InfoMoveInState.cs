namespace Game.Enemies.Movement;

/// <summary>How a data-driven boss moves while one state runs. An ellipse takes its speed from <see cref="speedMove"/> and its axes from the boss's mover.</summary>
public sealed class InfoMoveInState
{
    public float speedMove;
    public TypeMoveBossH typeMove;
    public MoveToPoint moveToPoint = new();
    public MoveEllipse moveEllipse = new();
}
