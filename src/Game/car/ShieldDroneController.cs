using Game.Core;

namespace Game.Car;

/// <summary>The shield drone: 200 more armour, drained and ended by the buff manager over the drone's life.</summary>
public sealed class ShieldDroneController : BaseDroneController
{
    public const float Amor = 200f;

    public RotateItem? rotateItem;

    public override void InitConstant(int id, ObjectPoolManager pool)
    {
        base.InitConstant(id, pool);
        rotateItem?.Init();
    }

    public override void OnDroneEnable()
    {
        base.OnDroneEnable();
        Buffs?.ActiveAmor(Amor, inforParameterDrone.timeToDie);
    }

    public override void UpdateFrame()
    {
        base.UpdateFrame();
        rotateItem?.Rotate();
    }
}
