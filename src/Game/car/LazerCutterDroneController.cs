using System.Numerics;
using Engine.Timing;
using Game.Core;

namespace Game.Car;

/// <summary>
/// The laser cutter: a plasma beam that also sweeps between +40 and -40 degrees, a step of <see cref="speed"/>
/// degrees per frame times the time scale (frames, not seconds), with "drone_laser" at each end. Its angle and
/// direction carry over when the pooled drone comes again.
/// </summary>
public sealed class LazerCutterDroneController : PlasmaDroneController
{
    public const float maxAngle = 40f;

    public Vector3 tempRotate;
    public float tempZposition;
    public float speed = 1f;
    public DirectionRotate directionMove;

    public override void InitConstant(int id, ObjectPoolManager pool)
    {
        base.InitConstant(id, pool);
        directionMove = DirectionRotate.Left;
    }

    public override void Shoot()
    {
        base.Shoot();
        RotateLazer();
    }

    public void RotateLazer()
    {
        float step = Time.TimeScale * speed;
        tempZposition += directionMove == DirectionRotate.Left ? step : -step;
        tempRotate.Z = tempZposition;
        if (startPoint != null)
        {
            startPoint.LocalRotation = tempZposition;
        }

        if (directionMove == DirectionRotate.Left && tempZposition >= maxAngle)
        {
            AudioAssistant.Shot(StringHelper.SOUND_DRONE_LASER);
            directionMove = DirectionRotate.Right;
        }
        else if (directionMove == DirectionRotate.Right && tempZposition <= -maxAngle)
        {
            AudioAssistant.Shot(StringHelper.SOUND_DRONE_LASER);
            directionMove = DirectionRotate.Left;
        }
    }
}
