using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Core;
using Game.Data;
using Game.Data.Art;

namespace Game.Car;

/// <summary>
/// The car's body: the chosen car's skeleton in its worn skin and its shadow, a small tilt that follows the finger's
/// sideways drag (a drag to the right tilts it clockwise), and the rise and landing of the bonus levels.
/// </summary>
public class AbsVehicleAni : Component
{
    /// <summary>The tilt's limits in degrees with the finger down and after it is lifted.</summary>
    public const float MaxRotateDown = 5f;

    public const float MaxRotateUp = 4f;

    /// <summary>The tilt per world unit of drag change, and where the body settles at rest.</summary>
    public const float TiltPerUnit = -3f;

    public const float RestTilt = 0.1f;

    public const float SettleStep = 0.05f;

    public const float TickSeconds = 0.01f;

    public PlayerInput? playerInput;

    /// <summary>The body's local rotation angles; only z changes.</summary>
    public Vector3 tempRotate;

    /// <summary>The input's x at the last tilt.</summary>
    public float dicOld;

    public SkeletonAnimation? animVehicle;
    public SpriteRenderer? spriteShadow;
    public ScenePlayController? scenePlayController;
    public float maxRotate = MaxRotateDown;
    public float directionInputX;
    public bool canGetInputDiection = true;
    public string floatAnimation = CarSkeletons.Float;
    public string goDownAnimation = CarSkeletons.GoDown;
    public string goUpAnimation = CarSkeletons.GoUp;
    public string normalAnimation = CarSkeletons.Normal;

    private AbsVehicleController? _car;

    public virtual void Init(ScenePlayController scenePlayController, int idVehicle)
    {
        this.scenePlayController = scenePlayController;
        playerInput = scenePlayController.playerInput;
        _car = GetComponent<AbsVehicleController>();
        animVehicle ??= GetComponentInChildren<SkeletonAnimation>(true);
        StartRoutine(Tilt());
        ListerEvent();

        DataResource art = RunData.Art;
        int index = DataConfig.HASH_ID_VEHICLE.TryGetValue(idVehicle, out int i) ? i : 0;
        VehicleInventory? record = RunData.Profile?.GetDataVehicle(idVehicle);
        SetUpBody(Entry(art.listCarPlayAnim, index, "listCarPlayAnim"), SkinName(record?.currentSkin ?? 0));
        if (spriteShadow != null)
        {
            string? shadow = Entry(art.listShadowCar, index, "listShadowCar");
            if (shadow != null)
            {
                spriteShadow.Sprite = Sprites.Get(shadow);
            }
        }
    }

    /// <summary>Finger up and down set the tilt's limit; death stops the tilt reading the drag until a continue.</summary>
    public virtual void ListerEvent()
    {
        if (playerInput != null)
        {
            playerInput.OnSwipeEnded += FingerUp;
            playerInput.OnSwipeStarted += FingerDown;
        }

        EventGamePlayManager? bus = scenePlayController?.evenGamePlayManager;
        if (bus != null)
        {
            bus.OnDie += StopReadingInput;
            bus.OnPlayContinues += ReadInputAgain;
        }
    }

    /// <summary>The bonus levels' rise (then the hover) and landing (then the road idle); other states do nothing.</summary>
    public void SetUpAni(TypeStateFly state)
    {
        if (animVehicle == null || !animVehicle.IsInitialized)
        {
            return;
        }

        switch (state)
        {
            case TypeStateFly.GO_UP:
                Play(goUpAnimation, floatAnimation);
                break;
            case TypeStateFly.GO_DOWN:
                Play(goDownAnimation, normalAnimation);
                break;
        }
    }

    /// <summary>One tilt step from the drag x read now.</summary>
    internal void TiltStep()
    {
        float x = canGetInputDiection && playerInput != null ? playerInput.direction.X : 0f;
        directionInputX = x;
        float z = tempRotate.Z;
        if (x != dicOld && x != 0f)
        {
            z = Math.Clamp((x - dicOld) * TiltPerUnit, -maxRotate, maxRotate);
            dicOld = x;
        }
        else
        {
            z += z > RestTilt ? -SettleStep : SettleStep;
        }

        tempRotate.Z = z;
        if (animVehicle != null)
        {
            animVehicle.Transform.LocalRotation = z;
        }
    }

    private static string SkinName(int currentSkin)
    {
        IReadOnlyList<string> skins = StringHelper.CAR_SKIN_NAME;
        if (currentSkin < 0 || currentSkin >= skins.Count)
        {
            Log.Error("AbsVehicleAni: skin " + currentSkin + " is outside the " + skins.Count + " skins; the first is worn");
            return skins[0];
        }

        return skins[currentSkin];
    }

    private static string? Entry(string[] list, int index, string what)
    {
        if (index >= 0 && index < list.Length)
        {
            return list[index];
        }

        Log.Error("AbsVehicleAni: the art asset's " + what + " has no entry " + index);
        return list.Length > 0 ? list[0] : null;
    }

    private void SetUpBody(string? skeletonName, string skin)
    {
        if (animVehicle == null || skeletonName == null)
        {
            return;
        }

        SkeletonData? data = CarSkeletons.Find(skeletonName);
        if (data == null)
        {
            Log.Error("AbsVehicleAni: no car skeleton '" + skeletonName + "'");
            return;
        }

        animVehicle.Initialize(data);
        if (data.FindSkin(skin) != null)
        {
            animVehicle.SetSkin(skin);
        }
        else
        {
            Log.Error("AbsVehicleAni: skeleton '" + skeletonName + "' has no skin '" + skin + "'");
        }

        if (data.FindAnimation(normalAnimation) != null)
        {
            animVehicle.SetAnimation(0, normalAnimation, true);
        }
    }

    private void Play(string once, string loopAfter)
    {
        SkeletonData data = animVehicle!.Data!;
        if (data.FindAnimation(once) == null || data.FindAnimation(loopAfter) == null)
        {
            Log.Error("AbsVehicleAni: skeleton '" + data.Name + "' lacks '" + once + "' or '" + loopAfter + "'");
            return;
        }

        animVehicle.SetAnimation(0, once, false);
        animVehicle.AddAnimation(0, loopAfter, true, 0f);
    }

    /// <summary>Runs from the car's set-up until the win, on game time.</summary>
    private IEnumerator Tilt()
    {
        while (_car == null || !_car.stateParameterShip.isWin)
        {
            TiltStep();
            yield return Yielders.Get(TickSeconds);
        }
    }

    private void FingerUp(Vector3 point) => maxRotate = MaxRotateUp;

    private void FingerDown(Vector3 point) => maxRotate = MaxRotateDown;

    private void StopReadingInput() => canGetInputDiection = false;

    private void ReadInputAgain() => canGetInputDiection = true;
}
