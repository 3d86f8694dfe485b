using Game.Data;
using Engine.Storage;
using Game.Core;

namespace Game.Menu;

/// <summary>
/// The first-time tutorial's stored state. The tutorial itself is not built yet, so a player who never finished it
/// counts as having finished it: every read of "KEY_FIRST_TIME_TUTORIAL" goes through <see cref="IsFirstTimeTutorial"/>,
/// whose missing-key default becomes 1 again when the tutorial is built.
/// </summary>
public static class MainMenuTutorialManager
{
    /// <summary>What a missing "KEY_FIRST_TIME_TUTORIAL" reads as: 0 while the tutorial is not built, 1 once it is.</summary>
    public const int DefaultFirstTimeTutorial = 0;

    /// <summary>True while the first-time tutorial runs.</summary>
    public static bool IsFirstTimeTutorial => StoredReads.Int(StringHelper.KEY_FIRST_TIME_TUTO, DefaultFirstTimeTutorial) == 1;

    /// <summary>The tutorial's step, 0 to 7; step 1 is the first tutorial run.</summary>
    public static int TutorialProcess => StoredReads.Int(StringHelper.KEY_TUTO_PROGRESS_STEP, 0);

    /// <summary>True during the first tutorial run, which plays on the temporary tutorial profile.</summary>
    public static bool IsTutorialRun => IsFirstTimeTutorial && TutorialProcess == 1;
}
