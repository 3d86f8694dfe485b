using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;

namespace Game.Core;

/// <summary>Delayed and repeated actions in real time, a point along a direction and the boss patterns' sort.</summary>
public static class Helper
{
    /// <summary>
    /// A routine for the caller to start: every <paramref name="time"/> real seconds it runs <paramref name="action"/>,
    /// until <paramref name="conditionStop"/> holds after a wait; then it runs <paramref name="actionStop"/> and ends.
    /// </summary>
    public static IEnumerator StartThread(Action action, Func<bool> conditionStop, Action? actionStop, float time)
    {
        var wait = new WaitForSecondsRealtime(time);
        while (true)
        {
            yield return wait;
            if (conditionStop())
            {
                actionStop?.Invoke();
                yield break;
            }

            action();
        }
    }

    /// <summary>Every 0.02 real seconds runs <paramref name="action"/> until <paramref name="timeToStop"/> − 1 seconds have passed, then <paramref name="actionStop"/>.</summary>
    public static IEnumerator StartThread(Action action, float timeToStop, Action actionStop)
    {
        const float step = 0.02f;
        var wait = new WaitForSecondsRealtime(step);
        float timer = 0f;
        while (true)
        {
            yield return wait;
            timer += step;
            if (timer >= timeToStop - 1f)
            {
                actionStop();
                yield break;
            }

            action();
        }
    }

    /// <summary>A routine that runs <paramref name="action"/> once <paramref name="condition"/> holds (tested once per frame).</summary>
    public static IEnumerator StartAction(Action action, Func<bool> condition)
    {
        yield return new WaitUntil(condition);
        action();
    }

    /// <summary>A routine that runs <paramref name="action"/> after <paramref name="time"/> real seconds.</summary>
    public static IEnumerator StartAction(Action action, float time)
    {
        yield return new WaitForSecondsRealtime(time);
        action();
    }

    /// <summary>Runs <paramref name="action"/> once after <paramref name="time"/> real seconds, tied to no component or scene.</summary>
    public static DelayedCall StartActionNotUseCorutines(Action action, float time) => DelayedCalls.After(time, action, realTime: true);

    /// <summary>fromPoint + direction + normalised direction × (distance − 1): for a unit direction, the point that far along it.</summary>
    public static Vector3 GetPointDistanceFromObject(float distance, Vector3 direction, Vector3 fromPoint)
    {
        float length = direction.Length();
        Vector3 unit = length > 1e-5f ? direction / length : Vector3.Zero;
        return fromPoint + direction + (unit * (distance - 1f));
    }

    /// <summary>Sorts the patterns in place by pattern number (selection sort, the first smallest wins) and returns the list.</summary>
    public static List<HPInPattern> SelectionSortPattern(List<HPInPattern> list)
    {
        for (int i = 0; i < list.Count - 1; i++)
        {
            int smallest = i;
            for (int j = i + 1; j < list.Count; j++)
            {
                if ((int)list[j].typePattern < (int)list[smallest].typePattern)
                {
                    smallest = j;
                }
            }

            (list[i], list[smallest]) = (list[smallest], list[i]);
        }

        return list;
    }

    /// <summary>For each index, swaps two entries picked at random, and returns the list.</summary>
    public static List<T> DisruptiveList<T>(List<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int a = Rng.Range(0, list.Count);
            int b = Rng.Range(0, list.Count);
            (list[a], list[b]) = (list[b], list[a]);
        }

        return list;
    }
}
