using Engine.Rendering;
using Game.Core;
using Game.Data;
using Game.Menu;
using Game.Progression;

namespace Game.Run.Flow;

/// <summary>The run build's calls into the profile, the result record, the root and the piggy bank, in one place.</summary>
internal static class RunEntry
{
    /// <summary>When the run scene starts: the result record learns the scene; the first tutorial run plays on the tutorial profile.</summary>
    public static void EnterRun()
    {
        ResultCollection.Instance.currentScene = StringHelper.PLAY_NAME_SCENE;
        if (MainMenuTutorialManager.IsFirstTimeTutorial && MainMenuTutorialManager.TutorialProcess == 1)
        {
            RunData.Profile?.SetUpDataFake();
        }
    }

    /// <summary>The result record's run fields, cleared for the new run.</summary>
    public static void ClearResult() => ResultCollection.Instance.Reset();

    /// <summary>The profile's job counters hear the two job events.</summary>
    public static void AddJobCounters(EventGamePlayManager bus)
    {
        UserProfileController? profile = RunData.Profile;
        if (profile == null)
        {
            return;
        }

        bus.UpdateJobData += job => profile.UpdateQuantityJob((IdJobBase)job);
        bus.UpdateJobDataWithQuantity += (job, quantity) => profile.UpdateQuantityJob((IdJobBase)job, quantity);
    }

    /// <summary>The root's global canvas draws through the run's interface camera.</summary>
    public static void GiveGlobalCanvas(Camera? uiCamera) => DataController.instance?.UpdateCameraCanvasGlobal(uiCamera);

    /// <summary>The piggy bank's fill, remembered for the results screen.</summary>
    public static void RememberPiggyFill()
    {
        PiggyProfile? profile = DataController.instance?.PiggyProfile;
        PiggyController.Instance.rememberValuPercent = profile == null ? 0f : profile.CurrentPercentToReward;
    }
}
