/*
 * Boots the game on a headless host with in-memory settings, a manual clock and local services,
 * then checks what start-up leaves behind. The constructor does everything up to starting the
 * start scene; each test runs the frames it needs before it reads DataController.instance.
 * Start-up order is judged from the captured log, searched with IndexOf, while the other tests
 * work on the live root: its tick counter, pause handling, drone pick and level table. Dispose
 * resets the process-wide state so that the next test boots afresh.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using Game.Core;
using Game.Data;
using Game.Platform;

namespace Game.Tests.Core;

/// <summary>The real start-up, headless: start scene, root, menu, ticks and pause, as the desktop game runs it.</summary>
public sealed class StartUpTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly LogCapture _log;

    public StartUpTests()
    {
        Log.WriteToStandardError = false;
        Prefs.Store = new MemorySettingsStore();
        _host = new HeadlessHost();
        // One manual clock serves as both device and steady time, so the tests do not depend on
        // the real date.
        Clocks.Device = new ManualClock(new DateTime(2026, 12, 27, 10, 0, 0, DateTimeKind.Local));
        Clocks.Steady = Clocks.Device;
        ProcessState.ResetAll();
        Services.Social = new LocalSocialNetwork();
        Services.Attribution = new LocalAttribution();
        // Capture starts before registration and the start scene, so the earliest start-up lines
        // are in the log.
        _log = Log.Capture();
        GameBoot.Register();
        _host.Start(SceneNames.Start);
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
        ProcessState.ResetAll();
    }

    [Fact]
    public void TheStartSceneRunsTheContextOnceThenTheRootInitialisesInOrderAndTheMenuLoads()
    {
        // The menu takes over at the end of the start scene's first frame: every frame more is a frame's time more
        // before the player sees the menu.
        _host.RunFrames(1);
        Assert.Equal(SceneNames.MainMenu, SceneManager.ActiveScene.Name);
        _host.RunFrames(5);

        Assert.True(Context.IsInit);
        DataController root = DataController.instance!;
        Assert.True(root.IsAlive);
        Assert.True(root.isInit);
        Assert.Same(SceneManager.KeptScene, root.GameObject.Scene);

        // Fragments of log messages in the order they must appear; other lines may stand between
        // them.
        string[] expected =
        {
            "attribution (local): started",
            "root init: profile component",
            "root init: piggy profile",
            "root init: piggy rules",
            "root init: player profile",
            "root init: store",
            "root init: music and sound",
            "root init: message box and exchange",
            "root init: rate prompt",
            "root init: fuel regeneration",
            "root init: leaderboard clock",
            "root init: notifications and video counters",
            "root init: analytics",
            "root: initialised",
            "scene loaded: 00 MainMenu",
        };
        int at = -1;
        foreach (string step in expected)
        {
            // Each search begins just past the previous match. A missing step returns -1, which is
            // never greater than at, so one check covers both absence and wrong order.
            int next = IndexOf(step, at + 1);
            Assert.True(next > at, "missing or out of order: " + step);
            at = next;
        }

        Assert.Equal(1, _log.Count("root: initialised"));
    }

    [Fact]
    public void ASecondRootMadeByALaterSceneRemovesItselfAndLeavesTheFirstAlone()
    {
        _host.RunUntil(() => SceneManager.ActiveScene.Name == SceneNames.MainMenu, 30);
        DataController first = DataController.instance!;

        // This scene builds a second root while the first is still alive in the kept scene.
        SceneManager.Register("again", _ => RootBuilder.Build());
        SceneManager.LoadScene("again");
        _host.RunFrames(2);

        Assert.Same(first, DataController.instance);
        Assert.True(first.IsAlive);
        Assert.Equal(1, _log.Count("root: initialised"));
        // The surviving root lives in the kept scene, so a living object of this name here would
        // be the second one.
        Assert.Null(GameObjectNamedInActiveScene("DataController"));
    }

    [Fact]
    public void TheRootTicksEveryFixedNumberOfFramesFromTheFirstOne()
    {
        _host.RunFrames(1);
        DataController root = DataController.instance!;
        var refills = new List<int>();
        float last = root.tempCounter;
        for (int frame = 0; frame < 200; frame++)
        {
            _host.RunFrame();
            // The counter falls from frame to frame, so a rise means that a tick has just refilled
            // it.
            if (root.tempCounter > last)
            {
                refills.Add(frame);
            }

            last = root.tempCounter;
        }

        // At 60 fps the counter loses 1/60 a frame, so a tick every 60 frames (the float sum may need one more).
        Assert.True(refills.Count >= 3);
        for (int i = 1; i < refills.Count; i++)
        {
            Assert.InRange(refills[i] - refills[i - 1], 60, 61);
        }
    }

    [Fact]
    public void ThePauseOfTheApplicationStoresTheExitTimeThroughTheRoot()
    {
        _host.RunUntil(() => SceneManager.ActiveScene.Name == SceneNames.MainMenu, 30);
        // Removed first, so that finding the key afterwards proves the pause wrote it.
        Prefs.DeleteKey(PlayerPrefManager.KEY_DAY_OUT_GAME);

        _host.SetPaused(true);

        Assert.True(Prefs.HasKey(PlayerPrefManager.KEY_DAY_OUT_GAME));
    }

    [Fact]
    public void TheDroneBoxPickGivesTheFirstCandidateFirstAndNeverItSecondUnlessItIsTheOnlyOne()
    {
        _host.RunFrames(1);
        DataController root = DataController.instance!;
        var three = new List<int> { 50, 51, 52 };

        root.UserProfile!.dataPlayer.numberTimeOpenChest = 0;
        // The result is an index into the candidates, not the drone's id: 0 stands for 50 here.
        Assert.Equal(0, root.RandomDrone(three));

        root.UserProfile.dataPlayer.numberTimeOpenChest = 1;
        // A fixed seed makes the fifty picks the same on each run.
        Engine.Core.Rng.Seed(3);
        for (int i = 0; i < 50; i++)
        {
            // Index 0 is ruled out for the second box, which leaves 1 and 2, that is 51 and 52.
            Assert.InRange(root.RandomDrone(three), 1, 2);
        }

        // With one candidate left the second box has nothing else to give: the only one, not an index past the list.
        Assert.Equal(0, root.RandomDrone(new List<int> { 55 }));
    }

    [Fact]
    public void TheLevelTableReadsLevelZeroAsOneAndGivesZeroAtTheTop()
    {
        _host.RunFrames(1);
        DataController root = DataController.instance!;
        var table = root.dataInput!.listUserExps;

        // Level 0 has to read row 1; from there on the level is the row index, as level 5 shows.
        root.UserProfile!.dataPlayer.level = 0;
        Assert.Equal(table[1]!.expRequire, root.GetExpRequireToLevelUp());
        root.UserProfile.dataPlayer.level = 5;
        Assert.Equal(table[5]!.expRequire, root.GetExpRequireToLevelUp());
        // A level equal to the row count lies one past the last index, so the root must answer 0
        // without reading the table.
        root.UserProfile.dataPlayer.level = table.Count;
        Assert.True(root.IsMaxLevel());
        Assert.Equal(0, root.GetExpRequireToLevelUp());
    }

    /// <summary>
    /// Returns the index of the first log line at or after from that contains the fragment, with
    /// case respected, or -1 if there is none. Starting past the end also gives -1.
    /// </summary>
    private int IndexOf(string fragment, int from)
    {
        for (int i = from; i < _log.Lines.Count; i++)
        {
            if (_log.Lines[i].Message.Contains(fragment, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Looks only at the scene's root objects, not their children, and passes over destroyed ones.
    /// Returns null when no living root has the name.
    /// </summary>
    private static Engine.Core.GameObject? GameObjectNamedInActiveScene(string name)
    {
        Scene scene = SceneManager.ActiveScene;
        for (int i = 0; i < scene.RootCount; i++)
        {
            if (scene.GetRoot(i).Name == name && scene.GetRoot(i).IsAlive)
            {
                return scene.GetRoot(i);
            }
        }

        return null;
    }
}
