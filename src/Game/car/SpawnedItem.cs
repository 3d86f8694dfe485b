using Game.Data;

namespace Game.Car;

/// <summary>
/// One capped pick-up kind's distance bands: each band runs from its key to the next (the last to 100000), both ends
/// open, and allows its value of pick-ups (-1: any number). The keys are taken in their stored order.
/// </summary>
public sealed class SpawnedItem
{
    public const int UN_LIMITED = -1;
    public const int LastDistance = 100000;

    public readonly int[] distances;
    public readonly int[] maxItems;
    public readonly int[] itemSpawned;

    public SpawnedItem(IntIntDictionary? distanceAndMaxItem)
    {
        int n = distanceAndMaxItem?.Count ?? 0;
        distances = new int[n + 1];
        maxItems = new int[n];
        itemSpawned = new int[n];
        int i = 0;
        if (distanceAndMaxItem != null)
        {
            foreach (KeyValuePair<int, int> band in distanceAndMaxItem)
            {
                distances[i] = band.Key;
                maxItems[i] = band.Value;
                i++;
            }
        }

        distances[n] = LastDistance;
    }

    /// <summary>Allowed in the band of the distance; a distance in no band allows nothing.</summary>
    public bool CanSpawnItem(float distance)
    {
        int band = Band(distance);
        return band >= 0 && (maxItems[band] == UN_LIMITED || itemSpawned[band] < maxItems[band]);
    }

    public void UpdateItemSpawned(float distance, int value)
    {
        int band = Band(distance);
        if (band >= 0)
        {
            itemSpawned[band] += value;
        }
    }

    private int Band(float distance)
    {
        for (int i = 0; i < maxItems.Length; i++)
        {
            if (distances[i] < distance && distance < distances[i + 1])
            {
                return i;
            }
        }

        return -1;
    }
}
