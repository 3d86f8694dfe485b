using Game.Data;
using Engine.Storage;
using Game.Core;
using Game.Platform;

namespace Game.Menu;

/// <summary>
/// The first-time tutorial's stored state. The game has no tutorial run: a player who never finished the tutorial
/// counts as having finished it, a stand-in reported through <see cref="StandIn"/>. Every read of
/// "KEY_FIRST_TIME_TUTORIAL" goes through <see cref="IsFirstTimeTutorial"/>, so the missing-key default lives in one place.
/// </summary>
public static class MainMenuTutorialManager
{
    /// <summary>What a missing "KEY_FIRST_TIME_TUTORIAL" reads as: 0, a player who finished the tutorial.</summary>
    public const int DefaultFirstTimeTutorial = 0;

    /// <summary>True while the first-time tutorial runs.</summary>
    public static bool IsFirstTimeTutorial
    {
        get
        {
            if (!Prefs.HasKey(StringHelper.KEY_FIRST_TIME_TUTO))
            {
                StandIn.NotBuilt("the first-time tutorial (a new player starts as one who finished it)");
            }

            return StoredReads.Int(StringHelper.KEY_FIRST_TIME_TUTO, DefaultFirstTimeTutorial) == 1;
        }
    }

    /// <summary>The tutorial's step, 0 to 7; step 1 is the first tutorial run.</summary>
    public static int TutorialProcess => StoredReads.Int(StringHelper.KEY_TUTO_PROGRESS_STEP, 0);

    /// <summary>True during the first tutorial run, which plays on the temporary tutorial profile.</summary>
    public static bool IsTutorialRun => IsFirstTimeTutorial && TutorialProcess == 1;
}
