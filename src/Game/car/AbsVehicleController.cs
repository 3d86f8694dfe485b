using Engine.Core;

namespace Game.Car;

/// <summary>
/// The player's car in a run. The pools make it from the first car template and hand it the selected car id once
/// through <see cref="InitConstant"/>; steering, guns, HP and the rest come with the car itself.
/// </summary>
public abstract class AbsVehicleController : Component
{
    /// <summary>The car id (<c>IdVehicle</c>), set at creation.</summary>
    public int id;
    public bool isInitConstant;

    public Transform? mtrans { get; private set; }

    public GameObject? mGameObj { get; private set; }

    /// <summary>The one-time set-up of a new copy with the car id.</summary>
    public virtual void InitConstant(int id)
    {
        this.id = id;
        mtrans = Transform;
        mGameObj = GameObject;
        isInitConstant = true;
    }
}
