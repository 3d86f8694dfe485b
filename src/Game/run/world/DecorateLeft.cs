using System.Numerics;

namespace Game.Run.World;

/// <summary>A decoration on the left: placed at its offset position at once.</summary>
public class DecorateLeft : AbsDecorateController
{
    public override void InitPosition(Vector3 v3PosSpawn)
    {
        tempVector3 = new Vector3(OffsetX(v3PosSpawn.X), v3PosSpawn.Y, v3PosSpawn.Z);
        Transform.Position = tempVector3;
    }
}
