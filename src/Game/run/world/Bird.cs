/*
 * Flies a decoration upward by overriding the base's downward movement and exit test. The
 * inherited UpdateFrame still drives Move and then CheckOverZone, and the inherited OnDisable
 * returns the bird to its pool.
 */
using Engine.Timing;
using System.Numerics;
using Engine.Core;
using Game.Core;

namespace Game.Run.World;

/// <summary>A bird that crosses the view upward from below, with a call, and leaves above it.</summary>
public sealed class Bird : AbsDecorateController
{
    public const float FlySpeed = 10f;
    public const float SideSpread = 3f;

    public float speed = FlySpeed;

    public override void Init(ScenePlayController scenePlayController, Vector3 v3PosSpawn)
    {
        TakeRun(scenePlayController);
        speed = FlySpeed;
        // Used here as an upper limit: a half-height of 10 gives 15.
        zoneLimitedDown = ViewHalfHeight(scenePlayController) + LeaveBelowView;
        InitSound();
        InitPosition(v3PosSpawn);
        stepMoveEnemyManager?.AddKeySpeedMove(speed);
        // Without this flag UpdateFrame would skip the bird and OnDisable would not return it.
        isInit = true;
    }

    public override void InitSound() => AudioAssistant.Shot(StringHelper.SOUND_DECO_BIRD);

    /// <summary>Starts below the view, mirrored from the marker, at a random x.</summary>
    public override void InitPosition(Vector3 v3PosSpawn)
    {
        Transform.Position = v3PosSpawn;
        // A marker at y 12 gives a start at -12; the transform takes this on the first Move,
        // before the exit test.
        tempVector3 = new Vector3(Rng.Range(-SideSpread, SideSpread), -v3PosSpawn.Y, 0f);
    }

    public override void Move()
    {
        // Without a step stored under this speed, the frame time gives it: 10 * 0.02 s = 0.2.
        tempVector3.Y += stepMoveEnemyManager != null && stepMoveEnemyManager.speedMove.TryGetValue(speed, out float step) ? step : speed * Time.DeltaTime;
        Transform.Position = tempVector3;
    }

    public override void CheckOverZone()
    {
        if (Transform.Position.Y > zoneLimitedDown)
        {
            GameObject.SetActive(false);
        }
    }
}
