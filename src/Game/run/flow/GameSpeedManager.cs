using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Routines;
using Game.Core;
using Game.Data;

namespace Game.Run.Flow;

/// <summary>
/// Writes the run's speed factor: as the distance passes each key of the selected car's distance-to-speed table the
/// factor ramps slowly up towards that step's speed; a nitro sets it at once, and after the nitro it ramps quickly
/// down and snaps to the step reached.
/// </summary>
public sealed class GameSpeedManager : Component
{
    public const float RampUpStep = 0.01f;
    public const float RampUpGap = 0.02f;
    public const float RampUpWait = 0.1f;
    public const float RampDownStep = 0.2f;

    public ScenePlayController? scenePlayController;

    /// <summary>Distance to speed factor; its keys must ascend.</summary>
    public IntFloatDictionary distanceAndSpeed = new();

    public readonly List<int> distances = new();
    public int indexDistanceCurrent;

    /// <summary>The ramp up started last, or none.</summary>
    public Routine? increaseSpeed;

    /// <summary>The running ramp down, or none.</summary>
    public Routine? decreaseSpeed;

    /// <summary>The factor itself is left alone: the build sets it to 1, so the first step's speed is not used at the start.</summary>
    public void Init(ScenePlayController scenePlayController)
    {
        this.scenePlayController = scenePlayController;
        distanceAndSpeed = RunData.DistanceAndSpeed(RunData.IdVehicleSelect);
        distances.Clear();
        foreach (int key in distanceAndSpeed.Keys)
        {
            distances.Add(key);
        }

        for (int i = 1; i < distances.Count; i++)
        {
            if (distances[i] <= distances[i - 1])
            {
                Log.Warning("GameSpeedManager: the car's distance-to-speed keys do not ascend at " + distances[i]);
                break;
            }
        }

        indexDistanceCurrent = 0;
    }

    /// <summary>Takes at most one step per call: the next key once <paramref name="y"/> is strictly past it.</summary>
    public void ChangeSpeed(float y)
    {
        if (indexDistanceCurrent < distances.Count - 1 && y > distances[indexDistanceCurrent + 1])
        {
            indexDistanceCurrent++;
            IncreaseGameSpeed();
        }
    }

    /// <summary>Starts a ramp to the step reached; one already running goes on beside it.</summary>
    public void IncreaseGameSpeed()
    {
        if (distances.Count == 0)
        {
            return;
        }

        increaseSpeed = StartRoutine(RampUp(distanceAndSpeed[distances[indexDistanceCurrent]]));
    }

    /// <summary>The nitro: the factor at once, and both ramps stopped.</summary>
    public void IncreaseGameSpeed(float speed)
    {
        if (scenePlayController != null)
        {
            scenePlayController.gameSpeed = speed;
        }

        StopRoutine(increaseSpeed);
        StopRoutine(decreaseSpeed);
        decreaseSpeed = null;
    }

    /// <summary>The nitro's end; ignored while a ramp down runs.</summary>
    public void DecreaseGameSpeed(float speedChangeTo)
    {
        if (decreaseSpeed is { IsRunning: true })
        {
            return;
        }

        decreaseSpeed = StartRoutine(RampDown(speedChangeTo));
    }

    private IEnumerator RampUp(float target)
    {
        ScenePlayController? run = scenePlayController;
        while (run != null && target - run.gameSpeed > RampUpGap)
        {
            run.gameSpeed += RampUpStep;
            yield return Yielders.Get(RampUpWait);
        }
    }

    private IEnumerator RampDown(float speedChangeTo)
    {
        ScenePlayController? run = scenePlayController;
        if (run == null)
        {
            yield break;
        }

        while (run.gameSpeed - speedChangeTo > RampDownStep)
        {
            run.gameSpeed -= RampDownStep;
            yield return null;
        }

        if (distances.Count > 0)
        {
            run.gameSpeed = distanceAndSpeed[distances[indexDistanceCurrent]];
        }

        decreaseSpeed = null;
    }
}
