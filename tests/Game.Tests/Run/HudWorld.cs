using Engine.Core;
using Engine.Storage;
using Engine.Timing;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Progression;
using Game.Tests.Data;

namespace Game.Tests.Run;

/// <summary>
/// A run built as the game builds it, over a kept root with the shipped configuration (continue prices
/// <see cref="Prices"/>) and a fresh profile in an in-memory store; the tutorial state is written explicitly before
/// the run starts.
/// </summary>
internal sealed class HudWorld : IDisposable
{
    public static readonly int[] Prices = [3, 5, 8];

    private static readonly DataInputController ShippedConfig = DataInputController.Load();

    public HudWorld(bool tutorialRun = false, IEnumerable<RivalData>? rivals = null)
    {
        World = new RunWorld();
        Prefs.Store = new MemorySettingsStore();
        Clocks.Device = new ManualClock(new DateTime(2025, 6, 10, 12, 0, 0, DateTimeKind.Local));
        Clocks.Steady = Clocks.Device;
        PlayerPrefManager.ResetListeners();

        var rootObject = new GameObject("Root");
        Root = rootObject.AddComponent<DataController>();
        Root.dataInput = DataInputController.FromJson(ConfigJson.Write(ShippedConfig), "shipped copy");
        Root.dataInput.listGemBuyToPlayContinues = new List<int>(Prices);
        Root.dataResource = DataResource.Load();
        Root.UserProfile = rootObject.AddComponent<UserProfileController>();
        Root.UserProfile.Init(Root);

        Prefs.SetInt(StringHelper.KEY_FIRST_TIME_TUTO, tutorialRun ? 1 : 0);
        Prefs.SetInt(StringHelper.KEY_TUTO_PROGRESS_STEP, tutorialRun ? 1 : 0);
        List<RivalData> list = Profile.dataPlayer.listRivalData;
        list.Clear();
        if (rivals != null)
        {
            list.AddRange(rivals);
        }

        Run = World.StartRun();
    }

    public RunWorld World { get; }

    public DataController Root { get; }

    public UserProfileController Profile => Root.UserProfile!;

    public ScenePlayController Run { get; }

    public UIScenePlayView Hud => Run.uiScenePlayManager!;

    public UI_PanelPlayContinue Panel => Hud.pnPlaycontinue!;

    public EventGamePlayManager Bus => Run.evenGamePlayManager!;

    public AbsVehicleController Car => Run.shipController!;

    public void Frames(int count) => World.Host.RunFrames(count);

    /// <summary>Crashes the car to death and runs the frame after.</summary>
    public void Die()
    {
        ((IHealth)Car).HP(100000f, true);
        Frames(1);
    }

    public void Dispose()
    {
        World.Dispose();
        PlayerPrefManager.ResetListeners();
        DataController.instance = null;
        Prefs.Store = new MemorySettingsStore();
    }
}
