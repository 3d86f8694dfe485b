using Game.Enemies.Spawning;

namespace Game.Enemies.Movement;

/// <summary>An enemy that flies a path: the plane spawner hands it its path before it is set up.</summary>
public interface IPathFollower
{
    Spline? lineMove { get; set; }
}
