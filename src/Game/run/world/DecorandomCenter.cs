using System.Numerics;
using Engine.Core;

namespace Game.Run.World;

/// <summary>A decoration somewhere across the middle of the road.</summary>
public sealed class DecorandomCenter : AbsDecorateController
{
    public const float HalfSpread = 1.5f;

    public override void InitPosition(Vector3 v3PosSpawn)
    {
        tempVector3 = new Vector3(Rng.Range(-HalfSpread, HalfSpread), v3PosSpawn.Y, v3PosSpawn.Z);
        Transform.Position = tempVector3;
    }
}
