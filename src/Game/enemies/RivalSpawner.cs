using Game.Core;
using Game.Progression;

namespace Game.Enemies;

/// <summary>
/// The run's view of the profile's rival list, made on first use and kept for the process: which rival the score
/// chases next, the rivals passed in the current run, and the whole list written back to the profile.
/// </summary>
public sealed class RivalSpawner
{
    private static RivalSpawner? instance;

    /// <summary>The profile's rivals, highest score first.</summary>
    public readonly List<RivalData> listRival = new();

    /// <summary>The rivals already played in earlier runs.</summary>
    public readonly List<RivalData> listRivalPlayed = new();

    /// <summary>The rivals passed in the current run, in the order passed.</summary>
    public List<RivalData> listRivalPass = new();

    public static RivalSpawner Instance => instance ??= new RivalSpawner();

    /// <summary>Rebuilds the view from the profile's rival list, which the profile has just replaced.</summary>
    public void ResetData()
    {
        listRival.Clear();
        listRivalPass.Clear();
        listRivalPlayed.Clear();
        List<RivalData>? rivals = DataController.instance?.UserProfile?.dataPlayer.listRivalData;
        if (rivals != null)
        {
            for (int i = 0; i < rivals.Count; i++)
            {
                listRival.Add(rivals[i]);
                if (rivals[i].played)
                {
                    listRivalPlayed.Add(rivals[i]);
                }
            }
        }

        listRivalPass = new List<RivalData>(listRival.Count);
    }

    /// <summary>No rivals: the run is endless.</summary>
    public bool IsPlayEndless() => listRival.Count == 0;

    /// <summary>
    /// From the last (lowest) entry up, the index of the first rival not played whose score is above
    /// <paramref name="score"/>; 0 when none qualifies, -1 when the list is empty.
    /// </summary>
    public int GetRivalNext(int score)
    {
        if (listRival.Count == 0)
        {
            return -1;
        }

        for (int i = listRival.Count - 1; i >= 0; i--)
        {
            if (!listRival[i].played && listRival[i].Score > score)
            {
                return i;
            }
        }

        return 0;
    }

    public RivalData GetRival(int index) => listRival[index];

    /// <summary>Writes the whole rival list back to the profile.</summary>
    public void SaveRival() => DataController.instance?.UserProfile?.UpdateRivalData(listRival);

    /// <summary>Forgets the view; tests that start a fresh process use it.</summary>
    internal static void ResetInstance() => instance = null;
}
