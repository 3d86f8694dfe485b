using Engine.Core;
using Engine.Diagnostics;
using Game.Data;
using Game.Store;

namespace Game.Core;

/// <summary>
/// The persistent root of everything that outlives a scene. So far it holds the configuration and art assets, the
/// profile, the countdown template and the rate prompt, and answers the level table; its set-up, the other
/// cross-scene controllers and its other helpers come with the start-up code.
/// </summary>
public class DataController : Component
{
    public static DataController? instance;

    /// <summary>The main configuration asset.</summary>
    public DataInputController? dataInput;

    /// <summary>The art asset.</summary>
    public DataResource? dataResource;

    /// <summary>The template every persistent countdown is made from; a plain object with a countdown when unset.</summary>
    public Template? counterObject;

    public RateController? rateController;

    /// <summary>The profile component on the root's object.</summary>
    public UserProfileController? UserProfile;

    /// <summary>Whether the player is at the top of the level table (or, on a damaged profile, above it).</summary>
    public bool IsMaxLevel() => CurrentLevel() >= LevelCount();

    /// <summary>
    /// The experience needed to leave the current level: the level table's row at the level (level 0 reads row 1);
    /// 0 at the top level, and never a row past the table.
    /// </summary>
    public int GetExpRequireToLevelUp()
    {
        if (IsMaxLevel())
        {
            return 0;
        }

        int level = CurrentLevel();
        int row = level == 0 ? 1 : level;
        List<Game.Progression.UserExp?>? table = dataInput?.listUserExps;
        if (table == null || row >= table.Count)
        {
            return 0;
        }

        return table[row]?.expRequire ?? 0;
    }

    /// <summary>A new countdown object made from <see cref="counterObject"/>.</summary>
    public CounterRegen GetCounter()
    {
        GameObject made = counterObject != null ? counterObject.Instantiate() : new GameObject("Counter");
        CounterRegen? counter = made.GetComponent<CounterRegen>();
        if (counter == null)
        {
            if (counterObject != null)
            {
                Log.Warning("DataController: the countdown template '" + counterObject.Name + "' has no CounterRegen; adding one");
            }

            counter = made.AddComponent<CounterRegen>();
        }

        return counter;
    }

    private int CurrentLevel() => UserProfile?.dataPlayer.level ?? 0;

    private int LevelCount() => dataInput?.listUserExps.Count ?? 0;
}
