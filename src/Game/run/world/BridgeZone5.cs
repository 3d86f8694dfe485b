/*
 * Adds randomly chosen car animations to a decoration whose movement and pooling stay with the
 * base class. The skeleton is looked up once per copy, and each spawn restarts its tracks.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeletal;

namespace Game.Run.World;

/// <summary>A bridge with traffic on it: one or both of its two looping car animations play at every spawn.</summary>
public sealed class BridgeZone5 : AbsDecorateController
{
    public string car1Animation = "car1";
    public string car2Animation = "car2";

    private SkeletonAnimation? skeleton;

    public override void InitFisrt(int id, Game.Core.ObjectPoolManager poolManager)
    {
        base.InitFisrt(id, poolManager);
        skeleton = GetComponentInChildren<SkeletonAnimation>();
    }

    public override void Init(ScenePlayController scenePlayController, Vector3 v3PosSpawn)
    {
        base.Init(scenePlayController, v3PosSpawn);
        // Without a skeleton the bridge still spawns and moves, just without traffic.
        if (skeleton == null)
        {
            return;
        }

        // A reused copy may still have car 2 looping on track 1, which setting track 0 alone would
        // not stop.
        skeleton.ClearTracks();
        switch (Rng.Range(0, 3))
        {
            case 0:
                skeleton.SetAnimation(0, car1Animation, true);
                break;
            case 1:
                skeleton.SetAnimation(0, car2Animation, true);
                break;
            default:
                skeleton.SetAnimation(0, car1Animation, true);
                // A separate track lets both loops play together; on track 0 it would replace car
                // 1.
                skeleton.SetAnimation(1, car2Animation, true);
                break;
        }
    }
}
