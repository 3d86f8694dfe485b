namespace Game.Enemies.Movement;

/// <summary>An ellipse move: full axis lengths and the angular speed in radians per second.</summary>
public sealed class MoveEllipse
{
    public float axisHorizontal = 1f;
    public float axisVertical = 1f;
    public float speed;
}
