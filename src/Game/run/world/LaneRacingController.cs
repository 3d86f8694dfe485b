/*
 * Copies the spawn markers' positions once in Init, and the getters answer from that copy, so
 * markers moved later have no effect until Init runs again.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Run.World;

/// <summary>The seven enemy spawn points, their world (x, y) cached when the run is built.</summary>
public sealed class LaneRacingController : Component
{
    /// <summary>By <see cref="Lane"/>.</summary>
    public Transform?[] tranPositionSpawnEnemy = new Transform?[7];

    public Vector2[] tempPosSpawn = new Vector2[7];
    public ScenePlayController? scenePlayController;

    public void Init(ScenePlayController scenePlayController)
    {
        this.scenePlayController = scenePlayController;
        tempPosSpawn = new Vector2[tranPositionSpawnEnemy.Length];
        for (int i = 0; i < tranPositionSpawnEnemy.Length; i++)
        {
            Transform? point = tranPositionSpawnEnemy[i];
            // A missing marker still fills its slot, with (0, 0), so indexes keep matching Lane.
            tempPosSpawn[i] = point == null ? Vector2.Zero : new Vector2(point.Position.X, point.Position.Y);
        }
    }

    /// <summary>
    /// The index is not checked here; one outside the array throws.
    /// </summary>
    public Vector2 GetPosLane(int lane) => tempPosSpawn[lane];

    public Vector2 GetPosLane(Lane lane) => tempPosSpawn[(int)lane];

    /// <summary>
    /// Measured between the first two lanes only: x of -2 and -1 gives 1.
    /// </summary>
    public float GetWidthLane() => MathF.Abs(tempPosSpawn[(int)Lane.LANE_1].X - tempPosSpawn[(int)Lane.LANE_2].X);

    /// <summary>Where enemies enter.</summary>
    public float GetYSpawnEnemy() => tempPosSpawn[(int)Lane.LANE_1].Y;
}
