using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Game.Car;
using Game.Data;

namespace Game.Run.World;

/// <summary>
/// On the car: times how long it drives wholly between the two road dividers (the middle), over the left one or
/// over the right one, for the lane jobs reported when the car dies.
/// </summary>
public sealed class DetectWhereLane : Component
{
    public Transform? mTrans;
    public AbsVehicleController? vehicleController;

    /// <summary>The x of the left and of the right road divider.</summary>
    public readonly float[] listPositionLane = new float[2];

    /// <summary>Half the width of the car's box.</summary>
    public float widthVehicle;

    public float timeMidLane;
    public float timeRightLane;
    public float timeLeftLane;

    public void Init(AbsVehicleController vehicleController)
    {
        this.vehicleController = vehicleController;
        mTrans = vehicleController.Transform;
        BoxCollider2D? box = vehicleController.GetComponent<BoxCollider2D>();
        widthVehicle = box == null ? 0f : box.Bounds.Size.X / 2f;
        List<Transform> dividers = ScenePlayController.instance?.listDetectLaneRoad ?? new List<Transform>();
        for (int i = 0; i < listPositionLane.Length && i < dividers.Count; i++)
        {
            listPositionLane[i] = dividers[i].Position.X;
        }
    }

    /// <summary>Each car frame.</summary>
    public void Detect()
    {
        if (mTrans == null)
        {
            return;
        }

        float x = mTrans.Position.X;
        float left = listPositionLane[0];
        float right = listPositionLane[1];
        float dt = Time.DeltaTime;
        if (left < x - widthVehicle && right > x + widthVehicle)
        {
            timeMidLane += dt;
        }
        else if (left > x - widthVehicle)
        {
            timeLeftLane += dt;
        }
        else if (right < x + widthVehicle)
        {
            timeRightLane += dt;
        }
    }

    /// <summary>When the car dies: the three times in whole seconds to the jobs, then zeroed.</summary>
    public void UpdateDataJob()
    {
        EventGamePlayManager? bus = ScenePlayController.instance?.evenGamePlayManager;
        bus?.UpdateJobDataWithQuantity?.Invoke((int)IdJobBase.SECOND_IN_LEFT_LANE_1_RACE, (int)timeLeftLane);
        bus?.UpdateJobDataWithQuantity?.Invoke((int)IdJobBase.SECOND_IN_RIGHT_LANE_1_RACE, (int)timeRightLane);
        bus?.UpdateJobDataWithQuantity?.Invoke((int)IdJobBase.SECOND_IN_MIDDLE_LANE_1_RACE, (int)timeMidLane);
        timeMidLane = 0f;
        timeRightLane = 0f;
        timeLeftLane = 0f;
    }
}
