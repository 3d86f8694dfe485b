using System.Numerics;
using Engine.Controls;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Car;
using Game.Core;
using Game.Data.Art;

namespace Game.Platform;

/// <summary>
/// The desktop's <c>--autoplay</c> finger, which drives the run scene only: outside it the real pointer passes
/// through, so the menu's buttons (the results screen's OK among them) take clicks as usual. In a run with a live car
/// it holds the finger down and steers the car into the lane whose nearest oncoming car is farthest away, so an
/// unattended run gets far enough to meet the stage boss (a blind sweep crashes within seconds). While the car lies
/// dead or has won it hands over to the engine's sweeping finger, which taps through the continue panel; once
/// steering it ignores the sweep's lifts, which would slow the world and jerk the car back to the middle.
/// It steers closed loop: the finger moves by a share of the gap between the car and the chosen lane each poll, which
/// works whether the car follows the finger's drag or its place.
/// </summary>
public sealed class LaneSteeringInput : IInputBackend
{
    /// <summary>How far ahead of the car an oncoming car counts, in world units.</summary>
    public const float LookAhead = 7f;

    /// <summary>Clearance beyond which a lane counts as free; among free lanes the nearest one wins.</summary>
    public const float FreeClearance = 4.5f;

    /// <summary>Share of the gap to the chosen lane the finger moves each poll.</summary>
    public const float Gain = 0.25f;

    private readonly SweepingFingerInput _sweep;
    private readonly IInputBackend _inner;
    private Vector2 _finger;
    private bool _steering;
    private bool _sweptWasDown;
    private readonly List<Collider2D> _bullets = new(64);
    private int _lane = 2;

    public LaneSteeringInput(IInputBackend inner)
    {
        _inner = inner;
        _sweep = new SweepingFingerInput(inner);
    }

    public PointerState ReadPointer()
    {
        PointerState real = _inner.ReadPointer();
        PointerState swept = _sweep.Next(real);
        bool freshPress = swept.Down && !_sweptWasDown;
        _sweptWasDown = swept.Down;
        if (SceneManager.ActiveScene.Name != SceneNames.GamePlay)
        {
            _steering = false;
            _sweptWasDown = false;
            return real;
        }

        ScenePlayController? run = ScenePlayController.instance;

        // Steering starts on one of the sweep's fresh presses: a finger already held when the run scene loaded would
        // never make the touch the run waits for to start.
        if (run is not { shipController: { } car, laneRacingController: { } lanes } || (run.cameraFollow ?? Camera.Main) is not { } camera
            || (!_steering && !freshPress) || !car.IsAlive || car.stateParameterShip.isDie || car.stateParameterShip.isWin)
        {
            _steering = false;
            return swept;
        }

        if (!_steering)
        {
            // Take over where the sweep left the finger, so the car does not jump.
            _steering = true;
            _finger = swept.ScreenPosition;
        }

        Vector3 carAt = car.Transform.Position;
        Physics2D.OverlapCircle(new Vector2(carAt.X, carAt.Y + (LookAhead / 2f)), LookAhead, _bullets, 1 << GameLayers.EnemyBullet);
        _lane = ChooseLane(run.listEnemyController, _bullets, lanes, carAt, _lane);
        float laneX = lanes.GetPosLane(_lane).X;
        Vector3 carOnScreen = camera.WorldToScreenPoint(carAt);
        Vector3 laneOnScreen = camera.WorldToScreenPoint(new Vector3(laneX, carAt.Y, carAt.Z));
        float x = Math.Clamp(_finger.X + ((laneOnScreen.X - carOnScreen.X) * Gain), 0f, Screen.Width);
        _finger = new Vector2(x, _finger.Y);
        return new PointerState(true, _finger);
    }

    public int ReadBackReleases() => _inner.ReadBackReleases();

    /// <summary>
    /// The lane to drive in: among the lanes with no car, enemy bullet or boss rocket warning close ahead, the one nearest the preferred
    /// lane (under the boss while one fights, else the current one); with no free lane, the one with the most room.
    /// </summary>
    public static int ChooseLane(List<AbsEnemyController> enemies, IReadOnlyList<Collider2D> bullets, LaneRacingController lanes, Vector3 carAt, int current)
    {
        float halfWidth = lanes.GetWidthLane() * 0.6f;
        int preferred = current;
        for (int i = 0; i < enemies.Count; i++)
        {
            if (enemies[i] is AbsBossController boss && boss.IsAlive && boss.GameObject.ActiveInHierarchy)
            {
                preferred = NearestLane(lanes, boss.Transform.Position.X);
            }
        }

        int best = preferred;
        float bestRoom = -1f;
        int bestSteps = int.MaxValue;
        for (int lane = 0; lane < RoadTileLayout.LaneCount; lane++)
        {
            float laneX = lanes.GetPosLane(lane).X;
            float room = LookAhead;
            for (int i = 0; i < enemies.Count; i++)
            {
                AbsEnemyController enemy = enemies[i];
                if (enemy != null && enemy is not AbsBossController && enemy.IsAlive && enemy.GameObject.ActiveInHierarchy)
                {
                    room = Closer(room, enemy.Transform.Position, carAt, laneX, halfWidth);
                }
            }

            for (int i = 0; i < bullets.Count; i++)
            {
                room = Closer(room, bullets[i].Transform.Position, carAt, laneX, halfWidth);
            }

            List<WarningMissileBoss> warnings = WarningMissileBoss.Live;
            for (int i = 0; i < warnings.Count; i++)
            {
                room = Closer(room, warnings[i].Transform.Position, carAt, laneX, halfWidth);
            }

            int steps = Math.Abs(lane - preferred);
            bool free = room >= FreeClearance;
            bool bestFree = bestRoom >= FreeClearance;
            if ((free && (!bestFree || steps < bestSteps)) || (!free && !bestFree && room > bestRoom))
            {
                best = lane;
                bestRoom = room;
                bestSteps = steps;
            }
        }

        return best;
    }

    private static float Closer(float room, Vector3 at, Vector3 carAt, float laneX, float halfWidth)
    {
        float ahead = at.Y - carAt.Y;
        return ahead > -0.8f && ahead < room && MathF.Abs(at.X - laneX) < halfWidth ? Math.Max(0f, ahead) : room;
    }

    private static int NearestLane(LaneRacingController lanes, float x)
    {
        int nearest = 0;
        for (int lane = 1; lane < RoadTileLayout.LaneCount; lane++)
        {
            if (MathF.Abs(lanes.GetPosLane(lane).X - x) < MathF.Abs(lanes.GetPosLane(nearest).X - x))
            {
                nearest = lane;
            }
        }

        return nearest;
    }
}
