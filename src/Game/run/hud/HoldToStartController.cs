/*
 * Shows and hides one HUD panel from the run's events: a swipe start hides it, a swipe end shows
 * it again, and both are ignored once the car has won or died.
 */
using System.Numerics;

namespace Game.Run.Hud;

/// <summary>The hold-to-start notice: shown while the finger is up, until the car wins or dies.</summary>
public sealed class HoldToStartController : AbsSceneGamePlayController
{
    public override void InitConstant()
    {
        base.InitConstant();
        PlayerInput? input = scenePlayController?.playerInput;
        if (input != null)
        {
            input.OnSwipeStarted += OnSwipeStarted;
            input.OnSwipeEnded += OnSwipeEnded;
        }

        EventGamePlayManager? bus = Bus;
        if (bus != null)
        {
            bus.OnDie += OnDie;
        }

        SetActivePanel(true);
    }

    public void OnSwipeStarted(Vector3 position)
    {
        if (!CarWonOrDied)
        {
            SetActivePanel(false);
        }
    }

    public void OnSwipeEnded(Vector3 position)
    {
        if (!CarWonOrDied)
        {
            SetActivePanel(true);
        }
    }

    /// <summary>
    /// Hides without asking CarWonOrDied, unlike the swipe handlers, so a death takes the notice
    /// down whatever that check says.
    /// </summary>
    public void OnDie() => SetActivePanel(false);
}
