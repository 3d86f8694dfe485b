using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Game.Car;

namespace Game.Run.World;

/// <summary>
/// The game camera: sizes its view from the screen's aspect, follows the car sideways at a fraction of its x, zooms
/// out and in for the nitro and the fever modes (perspective during a fever mode) and tells listeners on every frame
/// of a zoom that the view size changes. Every run starts zoomed out, behind the intro nitro.
/// </summary>
public class CameraController : Component
{
    /// <summary>0.008726646 = pi / 360: the half-angle in radians back to a full angle in degrees.</summary>
    public const double HalfAngleToDegrees = 0.008726646;

    /// <summary>Below this aspect (width / height) the zoomed-in view is widened to keep <see cref="zoneCam"/> in sight.</summary>
    public const double NarrowAspect = 0.6;

    /// <summary>Raised on every frame of a zoom, before that frame's size change.</summary>
    public event Action? ChangeCameraSize;

    public Transform? mTrans;
    public ScenePlayController? sceneController;
    public Transform? mTransTarget;

    /// <summary>The start position; its y and z stay while following.</summary>
    public Vector3 tempPosCam;

    /// <summary>An orthographic zoom runs; following is paused.</summary>
    public bool isZoomCam;

    public Camera? cam;
    public float sizeCamZoomIn;
    public float sizeCamZoomOut;
    public float sizeCamZoomInPer;
    public float sizeCamZoomOutPer;

    /// <summary>The camera's x is the car's x divided by this.</summary>
    public float ratioMoveCamAndVehicle = 1f;

    /// <summary>Its x is the half-width of road that must stay in sight.</summary>
    public Transform? zoneCam;

    public float distanceFromCamToBg = 12.1f;

    public void Init(ScenePlayController sceneController)
    {
        mTrans = Transform;
        tempPosCam = mTrans.Position;
        this.sceneController = sceneController;
        InitSizeCamStart();
        ListerObserver();
    }

    public void ZoomIn(float duration)
    {
        if (cam == null)
        {
            return;
        }

        StartRoutine(Zoom(cam.Orthographic, cam.Orthographic ? sizeCamZoomIn : sizeCamZoomInPer, duration));
        StartRoutine(MoveX(0f, true, duration));
    }

    public void ZoomOut(float duration)
    {
        if (cam == null)
        {
            return;
        }

        StartRoutine(Zoom(cam.Orthographic, cam.Orthographic ? sizeCamZoomOut : sizeCamZoomOutPer, duration));
        StartRoutine(MoveX(0f, false, duration));
    }

    /// <summary>The car's frame calls it unless the car is boosting or in the first fever mode.</summary>
    public void MoveCamera()
    {
        if (isZoomCam || mTrans == null)
        {
            return;
        }

        Transform? target = Target();
        if (target == null)
        {
            return;
        }

        mTrans.Position = new Vector3(target.Position.X / ratioMoveCamAndVehicle, tempPosCam.Y, tempPosCam.Z);
    }

    protected virtual void ListerObserver()
    {
        EventGamePlayManager? bus = sceneController?.evenGamePlayManager;
        if (bus == null)
        {
            return;
        }

        bus.OnStartBonusLevel += StartBonusLevel;
        bus.OnEndBonusLevel += EndBonusLevel;
    }

    protected virtual void InitSizeCamStart()
    {
        if (cam == null)
        {
            return;
        }

        ApplyAspect(cam.Aspect);
        cam.FieldOfView = sizeCamZoomInPer;
        cam.OrthographicSize = sizeCamZoomOut;
    }

    /// <summary>On a narrow screen the zoomed-in size and field of view are recomputed so that <see cref="zoneCam"/>'s x stays in sight on each side.</summary>
    internal void ApplyAspect(double aspect)
    {
        if (aspect < NarrowAspect && zoneCam != null)
        {
            double half = zoneCam.Position.X;
            sizeCamZoomIn = (float)(half / aspect);
            sizeCamZoomInPer = (float)(Math.Atan(half / (distanceFromCamToBg * aspect)) / HalfAngleToDegrees);
        }
    }

    private void StartBonusLevel(IdBonusLevel id)
    {
        if (cam == null)
        {
            return;
        }

        cam.Orthographic = false;
        ZoomOut(RunData.TimeChangeState);
    }

    private void EndBonusLevel(IdBonusLevel id)
    {
        float timeChangeState = RunData.TimeChangeState;
        Invoke(BackToOrthographic, timeChangeState + 1f);
        ZoomIn(timeChangeState);
    }

    private void BackToOrthographic()
    {
        if (cam == null)
        {
            return;
        }

        cam.Orthographic = true;
        cam.OrthographicSize = sizeCamZoomIn;
    }

    private Transform? Target()
    {
        if (mTransTarget == null || !mTransTarget.GameObject.IsAlive)
        {
            AbsVehicleController? car = sceneController?.shipController;
            mTransTarget = car.Exists() ? car.Transform : null;
        }

        return mTransTarget;
    }

    /// <summary>The orthographic size (which pauses following) or the field of view towards its target, raising the size change first each frame; the last frame's value stays.</summary>
    private IEnumerator Zoom(bool orthographic, float target, float duration)
    {
        if (orthographic)
        {
            isZoomCam = true;
        }

        float start = orthographic ? cam!.OrthographicSize : cam!.FieldOfView;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            ChangeCameraSize?.Invoke();
            float value = start + ((elapsed / duration) * (target - start));
            if (orthographic)
            {
                cam.OrthographicSize = value;
            }
            else
            {
                cam.FieldOfView = value;
            }

            yield return null;
            elapsed += Time.DeltaTime;
        }

        if (orthographic)
        {
            isZoomCam = false;
        }
    }

    /// <summary>The camera's x towards a fixed value, or towards the car's x over the ratio, re-read each frame.</summary>
    private IEnumerator MoveX(float fixedTarget, bool followCar, float duration)
    {
        Vector3 start = Transform.Position;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            float targetX = fixedTarget;
            if (followCar)
            {
                Transform? target = Target();
                targetX = target == null ? start.X : target.Position.X / ratioMoveCamAndVehicle;
            }

            Transform.Position = new Vector3(start.X + ((elapsed / duration) * (targetX - start.X)), start.Y, start.Z);
            yield return null;
            elapsed += Time.DeltaTime;
        }
    }
}
