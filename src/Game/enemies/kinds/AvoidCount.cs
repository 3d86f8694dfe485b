using System.Numerics;
using Game.Car;
using Game.Core;
using Game.Data;

namespace Game.Enemies.Kinds;

/// <summary>
/// The rule missiles and traps share for the avoiding jobs: a hazard counts once, the first frame it is at or under
/// its check height and lies in the car's column (strictly within half the car's width plus half a unit either side).
/// </summary>
public static class AvoidCount
{
    public const float Margin = 0.5f;

    public static bool LinesUp(Vector3 hazard, float positionCheck, Vector3 car, float halfCarWidth) =>
        hazard.Y <= positionCheck && hazard.X > car.X - halfCarWidth - Margin && hazard.X < car.X + halfCarWidth + Margin;

    /// <summary>Whether the player's profile counts the job now (a job of that kind sits in a slot).</summary>
    public static bool Counts(AbsEnemyController enemy, IdJobBase job) =>
        (enemy.userProfile ?? DataController.instance?.UserProfile)?.CanUpdateQuantilyJob(job) == true;

    public static float HalfWidth(AbsVehicleController? car) => car == null ? 0f : car.GetWidth() * 0.5f;
}
