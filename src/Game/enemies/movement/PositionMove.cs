
namespace Game.Enemies.Movement;

/// <summary>One point of a classic boss pattern's move list.</summary>
public struct PositionMove
{
    public float y;
    public Lane lane;
}
