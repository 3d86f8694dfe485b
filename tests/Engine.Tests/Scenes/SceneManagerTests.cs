/*
 * Checks when scenes are swapped and which objects go or stay. A test registers named build
 * callbacks with SceneManager, starts one through the host, and asks for another with LoadScene or
 * LoadSceneAsync. The request only marks the load as pending; the frames run afterwards unload the
 * old scene and build the new one. Recorder objects write their lifecycle callbacks to _calls, so
 * order can be compared line by line, and their Hook lets a test act from inside a callback.
 * Objects passed to DontDestroyOnLoad move to KeptScene and outlive the swap.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Scenes;

public sealed class SceneManagerTests
{
    private readonly List<string> _calls = new();

    public SceneManagerTests()
    {
        Log.WriteToStandardError = false;
    }

    /// <summary>
    /// The request is made in Update of frame 2. That frame still runs its LateUpdate, then the old
    /// scene is torn down and the new one built, and T gets its Start and first Update in frame 3.
    /// </summary>
    [Fact]
    public void ALoadRequestedMidFrameUnloadsTheOldSceneAtTheFrameEndThenBuildsTheNewOne()
    {
        using var host = new HeadlessHost();
        // Assigned inside the build callback, which runs during host.Start, so the test can reach
        // the object afterwards.
        FrameRecorder? x = null;
        SceneManager.Register("One", _ =>
        {
            x = Recorder.On("X", new FrameRecorder(_calls));
            var y = Recorder.On("Y", new Recorder(_calls));
            Recorder.On("YC", new Recorder(_calls), y.GameObject);
        });
        SceneManager.Register("Two", _ => Recorder.On("T", new FrameRecorder(_calls)));
        host.Start("One");
        x!.Hook = callback =>
        {
            if (callback == "Update" && Time.FrameCount == 2)
            {
                SceneManager.LoadScene("Two");
                // Inside the requesting frame the old scene must still be the active one, with the
                // load only pending.
                Assert.True(SceneManager.IsLoadPending);
                Assert.Equal("One", SceneManager.ActiveScene.Name);
            }
        };
        host.RunFrames(1);
        _calls.Clear();

        host.RunFrames(2);

        // Every object is disabled before the first is destroyed, so an OnDestroy handler never
        // meets a sibling that is still enabled. Within each pass the parent Y comes before its
        // child YC.
        Assert.Equal(
            [
                "X.Update", "X.LateUpdate",
                "X.OnDisable", "Y.OnDisable", "YC.OnDisable", "X.OnDestroy", "Y.OnDestroy", "YC.OnDestroy",
                "T.Awake", "T.OnEnable",
                "T.Start", "T.Update", "T.LateUpdate",
            ],
            _calls);
        Assert.Equal("Two", SceneManager.ActiveScene.Name);
        Assert.False(x.IsAlive);
        Assert.Same(SceneManager.ActiveScene, GameObject.Find("T")!.Scene);
    }

    /// <summary>
    /// Teardown callbacks may create objects. These must neither leak into the new scene nor live
    /// long enough to get a Start.
    /// </summary>
    [Fact]
    public void ObjectsMadeWhileASceneUnloadsGoWithIt()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("One", _ =>
        {
            Recorder.On("Coin", new Recorder(_calls)).Hook = callback =>
            {
                if (callback is "OnDisable" or "OnDestroy")
                {
                    Recorder.On("Spark from " + callback, new FrameRecorder(_calls));
                }
            };
        });
        SceneManager.Register("Two", _ => { });
        host.Start("One");
        host.RunFrames(1);
        _calls.Clear();

        SceneManager.LoadScene("Two");
        // The second frame would add Start and Update lines for any spark that had outlived the
        // swap.
        host.RunFrames(2);

        // Each spark wakes inside the callback that made it. Both are then taken down in a further
        // round, again with all OnDisable calls before the OnDestroy calls.
        Assert.Equal(
            [
                "Coin.OnDisable", "Spark from OnDisable.Awake", "Spark from OnDisable.OnEnable",
                "Coin.OnDestroy", "Spark from OnDestroy.Awake", "Spark from OnDestroy.OnEnable",
                "Spark from OnDisable.OnDisable", "Spark from OnDestroy.OnDisable",
                "Spark from OnDisable.OnDestroy", "Spark from OnDestroy.OnDestroy",
            ],
            _calls);
    }

    /// <summary>
    /// Both ways of loading refuse an unknown name with a log line and leave the active scene
    /// alone; the asynchronous one returns null in place of an operation.
    /// </summary>
    [Fact]
    public void AnUnregisteredSceneIsRefusedWithALogLine()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("One", _ => new GameObject("Kept in place"));
        host.Start("One");
        using LogCapture log = Log.Capture();

        SceneManager.LoadScene("Nope");
        Assert.Null(SceneManager.LoadSceneAsync("Nope"));
        host.RunFrames(1);

        Assert.Equal(2, log.Count("scene not registered: Nope"));
        Assert.Equal("One", SceneManager.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("Kept in place"));
    }

    [Fact]
    public void AnAsynchronousLoadReportsProgressToAKeptPollerThatSurvivesIt()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("One", _ => new GameObject("Old"));
        SceneManager.Register("Two", _ => new GameObject("New"));
        host.Start("One");
        var loader = Probe.Make("Loader");
        // Without this the loader and its routine would go with scene One, and the polling loop
        // would never see the end.
        GameObject.DontDestroyOnLoad(loader.GameObject);
        var seen = new List<(float Progress, string Scene)>();
        bool after = false;
        loader.StartRoutine(Load());

        // Gives up after 30 frames, so a load that never finishes fails here and does not hang the
        // run.
        Assert.True(host.RunUntil(() => after, 30));

        (float lastProgress, string lastScene) = seen[^1];
        Assert.Equal((1f, "Two"), (lastProgress, lastScene));
        List<(float Progress, string Scene)> waiting = seen.Take(seen.Count - 1).ToList();
        Assert.All(waiting, s => Assert.Equal("One", s.Scene));
        // Progress must stay below 1 while the old scene is active, because a poller takes 1 to
        // mean that the new scene is there.
        Assert.All(waiting, s => Assert.InRange(s.Progress, 0f, 0.99f));
        Assert.True(waiting.Select(s => s.Progress).Distinct().Count() >= 2, "progress moved while loading");
        // Equal to its own sorted copy means that progress never went backwards.
        Assert.Equal(waiting.Select(s => s.Progress).Order(), waiting.Select(s => s.Progress));
        Assert.True(loader.IsAlive);
        Assert.Same(SceneManager.KeptScene, loader.GameObject.Scene);
        Assert.Null(GameObject.Find("Old"));
        Assert.NotNull(GameObject.Find("New"));

        IEnumerator Load()
        {
            SceneLoadOperation op = SceneManager.LoadSceneAsync("Two")!;
            while (!op.IsDone)
            {
                seen.Add((op.Progress, SceneManager.ActiveScene.Name));
                yield return null;
            }

            seen.Add((op.Progress, SceneManager.ActiveScene.Name));
            // The extra yield shows that the routine is still resumed in a frame after the swap.
            yield return null;
            after = true;
        }
    }

    /// <summary>
    /// The direct load takes over the waiting one: the scene is built once and the operation still
    /// reports completion.
    /// </summary>
    [Fact]
    public void ADirectLoadOfTheSceneAnAsynchronousLoadWaitsForFinishesThatLoad()
    {
        using var host = new HeadlessHost();
        int builds = 0;
        SceneManager.Register("One", _ => { });
        SceneManager.Register("Two", _ => builds++);
        host.Start("One");

        SceneLoadOperation op = SceneManager.LoadSceneAsync("Two")!;
        SceneManager.LoadScene("Two");
        // Runs past the time the asynchronous load would have needed, so a second build would be
        // counted.
        host.RunFrames(SceneManager.AsyncLoadFrames + 2);

        Assert.Equal(1, builds);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
    }

    /// <summary>
    /// Code that loops until IsDone would wait for ever if a replaced operation were simply
    /// dropped, so it must end even though another scene becomes active.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReplacedAsynchronousLoadStillEndsSoItsPollerGoesOn(bool replacedByDirectLoad)
    {
        using var host = new HeadlessHost();
        SceneManager.Register("One", _ => { });
        SceneManager.Register("Two", _ => { });
        SceneManager.Register("Three", _ => { });
        host.Start("One");

        SceneLoadOperation replaced = SceneManager.LoadSceneAsync("Two")!;
        if (replacedByDirectLoad)
        {
            SceneManager.LoadScene("Three");
        }
        else
        {
            SceneManager.LoadSceneAsync("Three");
        }

        host.RunFrames(SceneManager.AsyncLoadFrames + 2);

        Assert.True(replaced.IsDone);
        Assert.Equal("Three", SceneManager.ActiveScene.Name);
    }

    /// <summary>
    /// New objects join the active scene whatever scene their maker is in. Parenting to a kept
    /// object moves them to KeptScene.
    /// </summary>
    [Fact]
    public void AnObjectMadeByAKeptManagerBelongsToTheSceneActiveAtTheTime()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("One", _ => { });
        SceneManager.Register("Two", _ => { });
        host.Start("One");
        var manager = Probe.Make("Manager");
        GameObject.DontDestroyOnLoad(manager.GameObject);
        var made = new List<GameObject>();
        manager.StartRoutine(MakeEachFrame());
        host.RunFrames(2);
        // Taken before the swap, as ActiveScene gives a different scene afterwards.
        Scene one = SceneManager.ActiveScene;

        SceneManager.LoadScene("Two");
        host.RunFrames(1);

        // This includes the object made in the frame of the load itself, since the swap comes
        // after the routines have run.
        Assert.All(made, m => Assert.Same(one, m.Scene));
        Assert.All(made, m => Assert.False(m.IsAlive));
        Assert.True(manager.IsAlive);
        host.RunFrames(1);
        Assert.Same(SceneManager.ActiveScene, made[^1].Scene);
        Assert.True(made[^1].IsAlive);

        var child = new GameObject("Child of kept");
        // The child starts out in scene Two; only the new parent makes it survive the next load.
        child.Transform.SetParent(manager.Transform);
        SceneManager.LoadScene("One");
        host.RunFrames(1);
        Assert.Same(SceneManager.KeptScene, child.Scene);
        Assert.True(child.IsAlive);

        IEnumerator MakeEachFrame()
        {
            while (true)
            {
                // Yielding first means that nothing is made during the StartRoutine call, only in
                // later frames.
                yield return null;
                made.Add(new GameObject("Made " + Time.FrameCount));
            }
        }
    }

    [Fact]
    public void FindLooksThroughTheActiveAndKeptScenes()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("One", _ =>
        {
            Recorder.On("A", new Recorder(_calls));
            // FrameRecorder is also a Recorder, so the inactive H can turn up in searches for
            // either type.
            Recorder.On("H", new FrameRecorder(_calls)).GameObject.SetActive(false);
        });
        SceneManager.Register("Empty", _ => { });
        host.Start("One");
        var kept = Probe.Make("K");
        kept.GameObject.Tag = "Keeper";
        GameObject.DontDestroyOnLoad(kept.GameObject);

        var all = new List<Recorder>();
        GameObject.FindObjectsOfType(all);
        var allWithInactive = new List<Recorder>();
        GameObject.FindObjectsOfType(allWithInactive, includeInactive: true);
        Assert.Equal(["A"], all.Select(r => r.Label));
        Assert.Equal(["A", "H"], allWithInactive.Select(r => r.Label));
        Assert.Null(GameObject.FindObjectOfType<FrameRecorder>());
        Assert.Equal("H", GameObject.FindObjectOfType<FrameRecorder>(includeInactive: true)!.Label);
        Assert.Same(kept, GameObject.FindObjectOfType<Probe>());

        SceneManager.LoadScene("Empty");
        host.RunFrames(1);

        // Even with inactive objects included nothing of scene One is found, while the kept probe
        // can still be reached by type, tag and name.
        Assert.Null(GameObject.FindObjectOfType<Recorder>(includeInactive: true));
        Assert.Same(kept, GameObject.FindObjectOfType<Probe>());
        Assert.Same(kept.GameObject, GameObject.FindWithTag("Keeper"));
        Assert.Same(kept.GameObject, GameObject.Find("K"));
    }
}
