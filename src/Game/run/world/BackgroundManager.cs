using System.Collections;
using System.Numerics;
using Engine.Core;
using Game.Car;

namespace Game.Run.World;

/// <summary>
/// The run distance and the road background. From the first touch the distance grows each frame by the road step,
/// takes the speed steps and is announced for the score; the boss entry stops it for good. In the second fever mode a
/// second background slides in over one background's height and out again, during which nothing scrolls or counts.
/// </summary>
public sealed class BackgroundManager : Component
{
    public ScenePlayController? scenePlayController;
    public StepMoveEnemyManager? stepSpeedManager;
    public StateBg stageBg;
    public ScrollBackground? scrollBackgroundMain;

    /// <summary>The second fever's background; may be absent.</summary>
    public ScrollBackground? scrollBackgroundExtra;

    /// <summary>The first touch has happened: speed steps and the distance event run.</summary>
    public bool canStart;

    public bool canUpdateDistance = true;
    public bool canUpdateExtraBg;
    public bool startBonusLevel;
    public float distance;
    public float factorScaleBG;
    public Vector3 v3_PosStartExtraBg;

    /// <summary>How far the quads have slid in the current slide.</summary>
    public float tempDistanceMove;

    public void InitFirst(ScenePlayController scenePlayController)
    {
        this.scenePlayController = scenePlayController;
        stepSpeedManager = scenePlayController.stepMoveEnemyManager;
        factorScaleBG = ScrollBackground.FactorScaleBG;
        v3_PosStartExtraBg = new Vector3(0f, ScrollBackground.FactorScaleBG, 0f);
        stageBg = StateBg.LOOP;
        scrollBackgroundMain?.Init(scenePlayController);
        if (scenePlayController.playerInput != null)
        {
            scenePlayController.playerInput.OnFirstTimeSwipe += FirstTouch;
        }

        EventGamePlayManager? bus = scenePlayController.evenGamePlayManager;
        if (bus != null)
        {
            bus.OnStartBonusLevel += StartBonusLevel;
            bus.OnEndBonusLevel += EndBonusLevel;
        }
    }

    public void UpdateFrame()
    {
        if (stageBg == StateBg.MOVE)
        {
            Slide();
        }
        else
        {
            Loop();
        }
    }

    public float GetDistance() => distance;

    /// <summary>True stops the distance, false lets it run again.</summary>
    public void DelayUpdateDistance(bool value) => canUpdateDistance = !value;

    public void StartBonusLevel(IdBonusLevel id)
    {
        if (id != IdBonusLevel.FEVER2)
        {
            return;
        }

        if (scrollBackgroundExtra != null)
        {
            scrollBackgroundExtra.GameObject.SetActive(true);
            scrollBackgroundExtra.InitBackground();
            scrollBackgroundExtra.Transform.Position = v3_PosStartExtraBg;
            canUpdateExtraBg = true;
        }

        stageBg = StateBg.MOVE;
        startBonusLevel = true;
    }

    public void EndBonusLevel(IdBonusLevel id)
    {
        if (id == IdBonusLevel.FEVER2)
        {
            StartRoutine(ReturnMain());
        }
    }

    private void FirstTouch()
    {
        distance = 0f;
        canStart = true;
    }

    private void Loop()
    {
        scrollBackgroundMain?.UpdateFrame();
        if (canUpdateExtraBg && scrollBackgroundExtra != null)
        {
            scrollBackgroundExtra.UpdateFrame();
        }

        if (!canUpdateDistance)
        {
            return;
        }

        distance += Step();
        if (canStart)
        {
            scenePlayController?.gameSpeedManager?.ChangeSpeed(distance);
            scenePlayController?.evenGamePlayManager?.OnDistanceChange?.Invoke(distance);
        }
    }

    private void Slide()
    {
        float step = Step();
        float a = tempDistanceMove + step;
        if (a > factorScaleBG)
        {
            stageBg = StateBg.LOOP;
            tempDistanceMove = 0f;
            EndOfSlide();
            return;
        }

        tempDistanceMove = a;
        MoveDown(scrollBackgroundMain, step);
        MoveDown(scrollBackgroundExtra, step);
    }

    private void EndOfSlide()
    {
        if (startBonusLevel)
        {
            return;
        }

        canUpdateExtraBg = false;
        scrollBackgroundExtra?.GameObject.SetActive(false);
    }

    private IEnumerator ReturnMain()
    {
        yield return null;
        if (scrollBackgroundMain != null)
        {
            scrollBackgroundMain.Transform.Position = v3_PosStartExtraBg;
        }

        startBonusLevel = false;
        stageBg = StateBg.MOVE;
    }

    private float Step() => stepSpeedManager?.stepRoadSpeed ?? 0f;

    private static void MoveDown(ScrollBackground? background, float step)
    {
        if (background == null)
        {
            return;
        }

        Vector3 p = background.Transform.LocalPosition;
        background.Transform.LocalPosition = new Vector3(p.X, p.Y - step, 0f);
    }
}
