using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.Timing;
using Game.Core;
using Game.Data;

namespace Game.Run.Flow;

/// <summary>
/// Writes the run's speed factor: as the distance passes each key of the selected car's distance-to-speed table the
/// factor ramps slowly up towards that step's speed; a nitro sets it at once, and after the nitro it ramps quickly
/// down and snaps to the step reached. The ramps up are walked by one routine started with the run, so a speed step
/// in the middle of play allocates nothing.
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

    /// <summary>The running ramp down, or none.</summary>
    public Routine? decreaseSpeed;

    // Matches the routines' own allowance, so a ramp's next step lands on the frame a wait of RampUpWait would end.
    private const double TimeEpsilon = 1e-6;

    /// <summary>The ramps up in flight, in the order they started; the last is the one a nitro stops.</summary>
    private readonly List<(float Target, double NextStepAt)> _ramps = new(4);

    private Routine? _rampWalker;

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
        _ramps.Clear();
        StartRampWalker();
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

    /// <summary>Starts a ramp to the step reached, its first step at once; one already running goes on beside it.</summary>
    public void IncreaseGameSpeed()
    {
        if (distances.Count == 0)
        {
            return;
        }

        float target = distanceAndSpeed[distances[indexDistanceCurrent]];
        if (TryRampStep(target))
        {
            _ramps.Add((target, Time.GameTime + RampUpWait));
            StartRampWalker();
        }
    }

    /// <summary>The nitro: the factor at once, the ramp up started last and the ramp down stopped.</summary>
    public void IncreaseGameSpeed(float speed)
    {
        if (scenePlayController != null)
        {
            scenePlayController.gameSpeed = speed;
        }

        if (_ramps.Count > 0)
        {
            _ramps.RemoveAt(_ramps.Count - 1);
        }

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

    /// <summary>One step of a ramp towards <paramref name="target"/>; false once it is within the gap (the ramp is over).</summary>
    private bool TryRampStep(float target)
    {
        ScenePlayController? run = scenePlayController;
        if (run == null || target - run.gameSpeed <= RampUpGap)
        {
            return false;
        }

        run.gameSpeed += RampUpStep;
        return true;
    }

    private void StartRampWalker()
    {
        if (_rampWalker is not { IsRunning: true } && GameObject.ActiveInHierarchy)
        {
            _rampWalker = StartRoutine(WalkRamps());
        }
    }

    /// <summary>Each frame, in the routines' turn, the ramps whose wait of <see cref="RampUpWait"/> game seconds is over take their next step.</summary>
    private IEnumerator WalkRamps()
    {
        while (true)
        {
            double now = Time.GameTime;
            for (int i = 0; i < _ramps.Count; i++)
            {
                (float target, double nextStepAt) = _ramps[i];
                if (now + TimeEpsilon < nextStepAt)
                {
                    continue;
                }

                if (TryRampStep(target))
                {
                    _ramps[i] = (target, now + RampUpWait);
                }
                else
                {
                    _ramps.RemoveAt(i);
                    i--;
                }
            }

            yield return null;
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
