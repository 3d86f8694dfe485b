using Engine.Core;
using Engine.Timing;

namespace Game.Car;

/// <summary>Spins its object one way or the other, chosen at each start.</summary>
public sealed class RotateItem : Component
{
    /// <summary>The rotation axis: z -1 turns clockwise, +1 counter-clockwise.</summary>
    public System.Numerics.Vector3 tempRotate = new(0f, 0f, 1f);
    public float speedRotate = 100f;
    public Transform? mTrans;

    public void Init()
    {
        mTrans = Transform;
        tempRotate = new System.Numerics.Vector3(0f, 0f, Rng.Range(0, 2) == 0 ? -1f : 1f);
    }

    public void Rotate() => (mTrans ?? Transform).Rotate(tempRotate.Z * Time.DeltaTime * speedRotate);
}
