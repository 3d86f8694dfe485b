using Engine.Core;
using Engine.Diagnostics;

namespace Game.Core;

/// <summary>
/// Picks one choice with a chance proportional to its integer weight. The weight map is the creator's own and is read
/// at each pick, not copied.
/// </summary>
public sealed class WeightedRandomizer<T>
    where T : notnull
{
    private static readonly Comparison<KeyValuePair<T, int>> ByWeight = static (a, b) => a.Value.CompareTo(b.Value);

    private readonly IReadOnlyDictionary<T, int> weights;
    private readonly List<KeyValuePair<T, int>> _sorted = new();

    private WeightedRandomizer(IReadOnlyDictionary<T, int> spawnRate)
    {
        weights = spawnRate;
    }

    public static WeightedRandomizer<T> From(IReadOnlyDictionary<T, int> spawnRate) => new(spawnRate);

    /// <summary>One choice; with no positive weight at all, the heaviest (last sorted) one.</summary>
    public T TakeOne()
    {
        _sorted.Clear();
        int sum = 0;
        foreach (KeyValuePair<T, int> pair in weights)
        {
            _sorted.Add(pair);
            sum += pair.Value;
        }

        if (_sorted.Count == 0)
        {
            Log.Warning("WeightedRandomizer<" + typeof(T).Name + ">: no choices to pick from");
            return default!;
        }

        _sorted.Sort(ByWeight);
        int roll = sum > 0 ? Rng.Range(0, sum) : 0;
        for (int i = 0; i < _sorted.Count; i++)
        {
            if (roll < _sorted[i].Value)
            {
                return _sorted[i].Key;
            }

            roll -= _sorted[i].Value;
        }

        return _sorted[_sorted.Count - 1].Key;
    }
}
