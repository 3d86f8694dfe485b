using System.Text;
using Engine.Core;

namespace Game.Core;

/// <summary>Short texts for large counts, random picks from lists and checks for empty slots in configuration lists.</summary>
public static class Utils
{
    /// <summary>A count as the menus show it: up to 99999 in full, then with one decimal and "k", "m" or "b".</summary>
    public static string RoundBigNumber(long inputNumber)
    {
        // The count becomes a single-precision number before dividing, so 999,999,999 shows as 1000.0m.
        float value = inputNumber;
        if (inputNumber >= 1_000_000_000)
        {
            return string.Format(StringHelper.INT_ROUND_TO_BILLION, (value / 1_000_000_000f).ToString("F1"));
        }

        if (inputNumber >= 1_000_000)
        {
            return string.Format(StringHelper.INT_ROUND_TO_MILLION, (value / 1_000_000f).ToString("F1"));
        }

        if (inputNumber >= 100_000)
        {
            return string.Format(StringHelper.INT_ROUND_TO_THOUSAND, (value / 1_000f).ToString("F1"));
        }

        return inputNumber.ToString();
    }

    /// <summary>The same thresholds written into a reusable builder, in whole units (1,240,000 is 1m), for per-frame labels.</summary>
    public static StringBuilder RoundBigNumber(StringBuilder fastring, long inputNumber)
    {
        fastring.Clear();
        if (inputNumber >= 1_000_000_000)
        {
            return fastring.Append(inputNumber / 1_000_000_000).Append(StringHelper.STRING_BILLION);
        }

        if (inputNumber >= 1_000_000)
        {
            return fastring.Append(inputNumber / 1_000_000).Append(StringHelper.STRING_MILLION);
        }

        if (inputNumber >= 100_000)
        {
            return fastring.Append(inputNumber / 1_000).Append(StringHelper.STRING_THOUSAND);
        }

        return fastring.Append(inputNumber);
    }

    /// <summary>A session length bucketed for analytics: tens of seconds below 300, hundreds below 1000, then 1000.</summary>
    public static int RoundTimeSession(float timeSession)
    {
        if (timeSession < 300f)
        {
            return (int)timeSession / 10 * 10;
        }

        if (timeSession < 1000f)
        {
            return (int)timeSession / 100 * 100;
        }

        return 1000;
    }

    /// <summary>A uniformly random element, or the default when there is no list or it is empty.</summary>
    public static T? GetRandom<T>(IList<T>? list)
    {
        if (list == null || list.Count == 0)
        {
            return default;
        }

        return list[Rng.Range(0, list.Count)];
    }

    /// <summary>The element at a uniformly random position of the collection's enumeration order.</summary>
    public static T? GetRandom<T>(ICollection<T>? collection)
    {
        if (collection == null || collection.Count == 0)
        {
            return default;
        }

        int position = Rng.Range(0, collection.Count);
        foreach (T item in collection)
        {
            if (position-- == 0)
            {
                return item;
            }
        }

        return default;
    }

    /// <summary>True when a slot is empty (null or a destroyed object); lists of plain values never have one.</summary>
    public static bool CheckHaveItemNull<T>(IList<T>? list)
    {
        if (list == null)
        {
            return false;
        }

        for (int i = 0; i < list.Count; i++)
        {
            T item = list[i];
            if (item is null || (item is EngineObject engineObject && !engineObject.IsAlive))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A random real number in [0, 100].</summary>
    public static float GetRandomPercent() => Rng.Range(0f, 100f);

    public static System.Numerics.Vector2 Vector3to2(System.Numerics.Vector3 vector) => new(vector.X, vector.Y);

    public static System.Numerics.Vector3 ScaleVector(System.Numerics.Vector3 vector, System.Numerics.Vector3 scale) => vector * scale;

    /// <summary>The text with one character replaced, or the text unchanged when the index is outside it.</summary>
    public static string StringReplaceAt(string value, int index, char newchar)
    {
        if (index < 0 || index >= value.Length)
        {
            return value;
        }

        return string.Create(value.Length, (value, index, newchar), static (span, state) =>
        {
            state.value.AsSpan().CopyTo(span);
            span[state.index] = state.newchar;
        });
    }

    public static bool CheckArrayHasString(IReadOnlyList<string>? array, string text)
    {
        if (array == null)
        {
            return false;
        }

        for (int i = 0; i < array.Count; i++)
        {
            if (array[i] == text)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A routine that ends once the condition has held for more than <paramref name="delay"/> seconds of game time in a row.</summary>
    public static System.Collections.IEnumerator WaitFor(Func<bool> condition, float delay)
    {
        float held = 0f;
        while (true)
        {
            if (condition())
            {
                held += Engine.Timing.Time.DeltaTime;
                if (held > delay)
                {
                    yield break;
                }
            }
            else
            {
                held = 0f;
            }

            yield return null;
        }
    }
}
