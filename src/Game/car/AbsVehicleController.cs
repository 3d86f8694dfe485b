using Engine.Core;
using Game.Run;

namespace Game.Car;

/// <summary>
/// The player's car in a run. So far only what the pools and the bullets use: the one-time set-up with the car id,
/// the run stats and flags, and the damage interface; steering, guns, HP and the rest come with the car itself.
/// </summary>
public abstract class AbsVehicleController : Component, IHealth
{
    /// <summary>The car id (<c>IdVehicle</c>), set at creation.</summary>
    public int id;
    public bool isInitConstant;
    public InfoParameterVehicle infoParameterShip = new();
    public StateParameterVehicle stateParameterShip = new();

    public Transform? mtrans { get; private set; }

    public GameObject? mGameObj { get; private set; }

    /// <summary>The one-time set-up of a new copy with the car id.</summary>
    public virtual void InitConstant(int id)
    {
        this.id = id;
        mtrans = Transform;
        mGameObj = GameObject;
        infoParameterShip = new InfoParameterVehicle { shipController = this };
        stateParameterShip = new StateParameterVehicle();
        stateParameterShip.Init(this);
        isInitConstant = true;
    }

    /// <summary>The run set-up, once, right after the car is spawned.</summary>
    public virtual void Init(ScenePlayController scene)
    {
    }

    /// <summary>The car's frame, before the input check.</summary>
    public virtual void UpdateFrame()
    {
    }

    public abstract void HP(float damage, bool canSpawnItem);
}
