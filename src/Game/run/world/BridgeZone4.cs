using System.Numerics;
using Engine.Core;

namespace Game.Run.World;

/// <summary>The long overpass: it leaves further below the view, and is mirrored sideways half the time.</summary>
public sealed class BridgeZone4 : AbsDecorateController
{
    public const float LeaveFarBelowView = 10f;

    public override void Init(ScenePlayController scenePlayController, Vector3 v3PosSpawn)
    {
        base.Init(scenePlayController, v3PosSpawn);
        zoneLimitedDown = -LeaveFarBelowView - ViewHalfHeight(scenePlayController);
    }

    public override void InitPosition(Vector3 v3PosSpawn)
    {
        base.InitPosition(v3PosSpawn);
        Transform.LocalScale = Rng.Range(0, 2) == 0 ? new Vector3(-1f, 1f, 1f) : Vector3.One;
    }
}
