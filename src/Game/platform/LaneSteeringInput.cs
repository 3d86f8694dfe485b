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
/// works whether the car follows the finger's drag or its place. A missile's warning closes its lane, a laser beam the
/// lanes between its posts. Each steering poll calls <see cref="TargetLane"/> once, which a derived finger may replace.
/// </summary>
public class LaneSteeringInput : IInputBackend
{
    /// <summary>How far ahead of the car an oncoming car counts, in world units.</summary>
    public const float LookAhead = 7f;

    /// <summary>Clearance beyond which a lane counts as free; among free lanes the nearest one wins.</summary>
    public const float FreeClearance = 5.5f;

    /// <summary>
    /// How far below the car's centre an enemy still closes its lane: a car just passed is still level with the car's
    /// body, and a move into its lane runs into its side.
    /// </summary>
    public const float Behind = 1.8f;

    /// <summary>Room an in-between lane needs for the car to cross it on the way to another lane.</summary>
    public const float CrossClearance = 1.5f;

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
        _lane = TargetLane(run, lanes, carAt, _lane);
        float laneX = lanes.GetPosLane(_lane).X;
        Vector3 carOnScreen = camera.WorldToScreenPoint(carAt);
        Vector3 laneOnScreen = camera.WorldToScreenPoint(new Vector3(laneX, carAt.Y, carAt.Z));
        float x = Math.Clamp(_finger.X + ((laneOnScreen.X - carOnScreen.X) * Gain), 0f, Screen.Width);
        _finger = new Vector2(x, _finger.Y);
        return new PointerState(true, _finger);
    }

    public int ReadBackReleases() => _inner.ReadBackReleases();

    /// <summary>The lane to steer into this poll: the one with the most room ahead (see <see cref="ChooseLane"/>).</summary>
    protected virtual int TargetLane(ScenePlayController run, LaneRacingController lanes, Vector3 carAt, int current)
    {
        Physics2D.OverlapCircle(new Vector2(carAt.X, carAt.Y + (LookAhead / 2f)), LookAhead, _bullets, 1 << GameLayers.EnemyBullet);
        return ChooseLane(run.listEnemyController, _bullets, lanes, carAt, current);
    }

    /// <summary>
    /// The lane to drive in: among the lanes with no car, enemy bullet or boss rocket warning close ahead, the one nearest the preferred
    /// lane (under the boss while one fights, else the current one); with no free lane, the one with the most room.
    /// </summary>
    public static int ChooseLane(List<AbsEnemyController> enemies, IReadOnlyList<Collider2D> bullets, LaneRacingController lanes, Vector3 carAt, int current)
    {
        float halfWidth = lanes.GetWidthLane() * 0.6f;
        int preferred = current;
        bool bossFight = false;
        for (int i = 0; i < enemies.Count; i++)
        {
            if (enemies[i] is AbsBossController boss && boss.IsAlive && boss.GameObject.ActiveInHierarchy)
            {
                preferred = NearestLane(lanes, boss.Transform.Position.X);
                bossFight = true;
            }
        }

        Span<float> rooms = stackalloc float[RoadTileLayout.LaneCount];
        for (int lane = 0; lane < RoadTileLayout.LaneCount; lane++)
        {
            float laneX = lanes.GetPosLane(lane).X;
            float room = LookAhead;
            for (int i = 0; i < enemies.Count; i++)
            {
                AbsEnemyController enemy = enemies[i];
                if (enemy != null && enemy is not AbsBossController && enemy.IsAlive && enemy.GameObject.ActiveInHierarchy
                    && enemy.mBoxs is not { Enabled: false })
                {
                    room = Room(room, enemy, carAt, laneX, halfWidth);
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

            rooms[lane] = room;
        }

        // Outside a boss fight a lane is no better than the lanes the car has to cross to get there.
        int from = NearestLane(lanes, carAt.X);
        int best = preferred;
        float bestRoom = -1f;
        int bestSteps = int.MaxValue;
        for (int lane = 0; lane < RoadTileLayout.LaneCount; lane++)
        {
            float room = rooms[lane];
            int step = lane > from ? 1 : -1;
            for (int k = from + step; !bossFight && lane != from && k != lane; k += step)
            {
                if (rooms[k] < CrossClearance)
                {
                    room = MathF.Min(room, rooms[k]);
                }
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

    /// <summary>
    /// The room an enemy leaves in a lane. A missile closes its warning's lane as soon as the warning shows, however
    /// far up it still is, since it crosses the view in a blink. A laser beam closes the lanes between its posts; the
    /// posts' own lanes stay open, where the guns break a post before the car gets there. A road block whose parts are
    /// all broken, a wreck or a blast that has lost its collider is no danger (callers skip the last two).
    /// </summary>
    private static float Room(float room, AbsEnemyController enemy, Vector3 carAt, float laneX, float halfWidth)
    {
        switch (enemy)
        {
            case Missile missile:
            {
                float x = missile.warningMissile?.Transform.Position.X ?? missile.Transform.Position.X;
                bool ahead = missile.Transform.Position.Y - carAt.Y > -Behind;
                return ahead && MathF.Abs(x - laneX) < halfWidth ? 0f : room;
            }

            case LazerParentEnemy laser:
            {
                float left = float.MaxValue;
                float right = float.MinValue;
                for (int i = 0; i < laser.lazerChild.Length; i++)
                {
                    if (laser.lazerChild[i].isInit)
                    {
                        float x = laser.lazerChild[i].Transform.Position.X;
                        left = MathF.Min(left, x);
                        right = MathF.Max(right, x);
                    }
                }

                Vector3 beam = laser.Transform.Position;
                bool between = laneX > left + halfWidth && laneX < right - halfWidth;
                return between ? Closer(room, new Vector3(laneX, beam.Y, beam.Z), carAt, laneX, halfWidth) : room;
            }

            case Obstacle block when !block.traps.Exists(static part => part.isInit):
                return room;

            default:
                return Closer(room, enemy.Transform.Position, carAt, laneX, halfWidth);
        }
    }

    private static float Closer(float room, Vector3 at, Vector3 carAt, float laneX, float halfWidth)
    {
        float ahead = at.Y - carAt.Y;
        return ahead > -Behind && ahead < room && MathF.Abs(at.X - laneX) < halfWidth ? Math.Max(0f, ahead) : room;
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
