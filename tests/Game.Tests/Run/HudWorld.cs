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
/// A run built as the game builds it, over the booted root with the shipped configuration (continue prices
/// <see cref="Prices"/>) and a fresh profile in an in-memory store; the tutorial state is written explicitly before
/// the run starts.
/// </summary>
internal sealed class HudWorld : IDisposable
{
    public static readonly int[] Prices = [3, 5, 8];

    private static readonly DateTime Now = new(2025, 6, 10, 12, 0, 0, DateTimeKind.Local);

    public HudWorld(bool tutorialRun = false, IEnumerable<RivalData>? rivals = null)
    {
        World = new RunWorld(now: Now);
        Root.dataInput!.listGemBuyToPlayContinues = new List<int>(Prices);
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

    public DataController Root => World.Root;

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

    public void Dispose() => World.Dispose();
}
