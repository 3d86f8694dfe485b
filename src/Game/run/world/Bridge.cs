using System.Numerics;
using Engine.Core;

namespace Game.Run.World;

/// <summary>A bridge over the road: level, or tilted a little either way, each a third of the time.</summary>
public class Bridge : AbsDecorateController
{
    public override void InitPosition(Vector3 v3PosSpawn)
    {
        base.InitPosition(v3PosSpawn);
        Transform.LocalRotation = Rng.Range(0, 3) switch
        {
            1 => Rng.Range(-10f, -5f),
            2 => Rng.Range(5f, 10f),
            _ => 0f,
        };
    }
}
