using System.Collections;
using System.Numerics;
using Engine.Controls;
using Engine.Core;
using Engine.Rendering;
using Game.Core;

namespace Game.Run.Flow;

/// <summary>
/// The run's one-finger control: the drag vector from where the first finger went down to where it is now (world
/// units), finger-down and finger-up events, whether the finger is down, and a first-touch event once per run at the
/// first touch after the intro delay (at once when the finger is already down as the delay ends). A finger that is
/// already down at the first check of the run (pressed during the loading overlay and held) counts as going down
/// there. The run controller calls <see cref="CheckUserInput"/> right after the car's frame, so the car moves by last
/// frame's drag.
/// </summary>
public sealed class PlayerInput : Component
{
    public event Action? OnFirstTimeSwipe;

    /// <summary>The finger went down; the world point of the touch.</summary>
    public event Action<Vector3>? OnSwipeStarted;

    /// <summary>Declared; never raised.</summary>
    public Action<Vector3>? OnSwipe;

    /// <summary>The finger lifted; the zero vector.</summary>
    public event Action<Vector3>? OnSwipeEnded;

    public ScenePlayController? scenePlayController;
    public Vector3 startPosTouch;
    public Vector3 currentPosTouch;

    /// <summary>The first-touch event is still due.</summary>
    public bool isFirstTimeTouch;

    /// <summary>The intro delay has passed.</summary>
    public bool canCheckInput;

    /// <summary>
    /// The camera that turns screen points into world points: a fixed camera of the run that draws nothing. The game
    /// camera follows the car and zooms, so converting through it would move a finger that is held still.
    /// </summary>
    public Camera? cameraMain;

    /// <summary>The drag vector the car reads each frame.</summary>
    public Vector3 direction;

    /// <summary>The finger is down.</summary>
    public bool isSelected { get; private set; }

    private bool _checkedOnce;

    public void Init(ScenePlayController scenePlayController)
    {
        this.scenePlayController = scenePlayController;
        direction = scenePlayController.typeControlShip == TypeControl.TOUCH && scenePlayController.shipController.Exists()
            ? scenePlayController.shipController.Transform.Position
            : Vector3.Zero;
        isFirstTimeTouch = true;
        canCheckInput = false;
        _checkedOnce = false;
        StartRoutine(IntroDelay(RunData.TimeStartGame));
    }

    public void CheckUserInput()
    {
        if (Input.TouchCount > 0)
        {
            Touch touch = Input.GetTouch(0);

            // A finger held into the run went down before this scene could see it.
            TouchPhase phase = !_checkedOnce && touch.Phase is TouchPhase.Moved or TouchPhase.Stationary ? TouchPhase.Began : touch.Phase;
            if (scenePlayController?.typeControlShip == TypeControl.TOUCH)
            {
                CheckTouch(touch.Position, phase);
            }
            else
            {
                CheckSwipe(touch.Position, phase);
            }
        }

        _checkedOnce = true;
    }

    /// <summary>After a video continue: the run goes on as if the finger were up.</summary>
    public void StartGameNotTouchDown() => OnSwipeEnded?.Invoke(direction);

    private IEnumerator IntroDelay(float seconds)
    {
        yield return Yielders.Get(seconds);
        canCheckInput = true;
        if (isSelected && isFirstTimeTouch)
        {
            RaiseFirstTouch();
        }
    }

    private void RaiseFirstTouch()
    {
        isFirstTimeTouch = false;
        OnFirstTimeSwipe?.Invoke();
    }

    private void CheckSwipe(Vector2 position, TouchPhase phase)
    {
        switch (phase)
        {
            case TouchPhase.Began:
                isSelected = true;
                startPosTouch = ToWorld(position);
                OnSwipeStarted?.Invoke(startPosTouch);
                if (canCheckInput && isFirstTimeTouch)
                {
                    RaiseFirstTouch();
                }

                break;
            case TouchPhase.Moved:
                if (isSelected)
                {
                    currentPosTouch = ToWorld(position);
                    direction = currentPosTouch - startPosTouch;
                }

                break;
            case TouchPhase.Ended:
                isSelected = false;
                direction = Vector3.Zero;
                OnSwipeEnded?.Invoke(Vector3.Zero);
                break;
        }
    }

    private void CheckTouch(Vector2 position, TouchPhase phase)
    {
        switch (phase)
        {
            case TouchPhase.Began:
                direction = ToWorld(position);
                isSelected = true;
                break;
            case TouchPhase.Moved:
                if (isSelected)
                {
                    Vector3 world = ToWorld(position);
                    direction = new Vector3(world.X, world.Y, 0f);
                }

                break;
            case TouchPhase.Ended:
                isSelected = false;
                break;
            default:
                if (scenePlayController != null && scenePlayController.shipController.Exists())
                {
                    direction = scenePlayController.shipController.Transform.Position;
                }

                break;
        }
    }

    private Vector3 ToWorld(Vector2 screen) =>
        cameraMain == null ? Input.ScreenToWorld(screen) : cameraMain.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f));
}
