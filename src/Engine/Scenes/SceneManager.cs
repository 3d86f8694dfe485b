using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>
/// Loads scenes by name. One scene is active at a time beside the kept scene that holds objects kept across loads.
/// A direct load requested during a frame happens at that frame's end; an asynchronous load builds at the end
/// of a later frame (after <see cref="AsyncLoadFrames"/> frames) and reports progress until then.
/// Switching scenes first deactivates every root of the old scene (in root order, parents before children),
/// then destroys them in the same order, then runs the new scene's builder; the new objects' created and
/// enabled callbacks run after the builder returns, in build order, and their Start in the next frame.
/// </summary>
public static class SceneManager
{
    public const string KeptSceneName = "DontDestroyOnLoad";

    private const int DefaultAsyncLoadFrames = 3;

    // Passes over objects the old scene's own callbacks make while it unloads, before giving up on them.
    private const int MaxUnloadPasses = 8;

    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);
    private static readonly List<GameObject> Scratch = new();
    private static Scene _active = new("Untitled");
    private static Scene _kept = new(KeptSceneName);
    private static Scene? _building;
    private static string? _pendingDirect;
    private static SceneLoadOperation? _pendingAsync;

    public static event Action<Scene>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    /// <summary>How many frames an asynchronous load takes before the switch (at least 1).</summary>
    public static int AsyncLoadFrames { get; set; } = DefaultAsyncLoadFrames;

    public static Scene ActiveScene => _active;

    public static Scene KeptScene => _kept;

    /// <summary>Where a new object goes: the scene being built, else the active scene.</summary>
    internal static Scene CreationScene => _building ?? _active;

    public static bool IsLoadPending => _pendingDirect != null || _pendingAsync != null;

    public static void Register(string name, Action<Scene> builder) => Builders[name] = builder;

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    /// <summary>Forgets a scene's builder: a later load of that scene is refused (logged) and the active scene stays.</summary>
    public static void Unregister(string name) => Builders.Remove(name);

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public static void LoadScene(string name)
    {
        if (!Builders.ContainsKey(name))
        {
            Log.Error("scene not registered: " + name);
            return;
        }

        _pendingDirect = name;
    }

    public static SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!Builders.ContainsKey(name))
        {
            Log.Error("scene not registered: " + name);
            return null;
        }

        if (_pendingAsync != null)
        {
            Log.Warning("asynchronous load of " + _pendingAsync.SceneName + " replaced by one of " + name);
            Abandon(_pendingAsync);
        }

        _pendingAsync = new SceneLoadOperation(name, Math.Max(1, AsyncLoadFrames));
        return _pendingAsync;
    }

    /// <summary>Builds a scene at once, replacing the active one; hosts use it for the start scene.</summary>
    public static void LoadSceneNow(string name)
    {
        if (!Builders.TryGetValue(name, out var builder))
        {
            throw new InvalidOperationException("scene not registered: " + name);
        }

        Switch(name, builder);
    }

    internal static void Reset()
    {
        Builders.Clear();
        AsyncLoadFrames = DefaultAsyncLoadFrames;
        _active = new Scene("Untitled") { IsLoaded = true };
        _kept = new Scene(KeptSceneName) { IsLoaded = true };
        _building = null;
        _pendingDirect = null;
        _pendingAsync = null;
        SceneLoaded = null;
        SceneUnloaded = null;
    }

    /// <summary>The host's end-of-frame step: performs a due load.</summary>
    internal static void EndOfFrame()
    {
        if (_pendingDirect != null)
        {
            string name = _pendingDirect;
            _pendingDirect = null;
            SceneLoadOperation? waiting = _pendingAsync;
            _pendingAsync = null;
            if (waiting != null && waiting.SceneName != name)
            {
                Log.Warning("asynchronous load of " + waiting.SceneName + " replaced by a direct load of " + name);
            }

            Switch(name, Builders[name]);

            // Either the direct load did what the asynchronous one was waiting to do, or it replaced it:
            // in both cases whoever polls the old load must not wait for ever.
            if (waiting != null)
            {
                Abandon(waiting);
            }

            return;
        }

        if (_pendingAsync != null)
        {
            SceneLoadOperation op = _pendingAsync;
            op.FramesLeft--;
            if (op.FramesLeft > 0)
            {
                op.Progress = 0.9f * (op.TotalFrames - op.FramesLeft) / op.TotalFrames;
                return;
            }

            _pendingAsync = null;
            Switch(op.SceneName, Builders[op.SceneName]);
            op.Progress = 1f;
            op.IsDone = true;
        }
    }

    /// <summary>Ends a load that will not happen as requested, so a routine polling it goes on.</summary>
    private static void Abandon(SceneLoadOperation op)
    {
        op.Progress = 1f;
        op.IsDone = true;
    }

    private static void Switch(string name, Action<Scene> builder)
    {
        Scene old = _active;

        // An object made by the old scene's callbacks while it goes (an effect spawned in an OnDestroy) belongs
        // to it as well, so it goes too instead of living on unseen.
        for (int pass = 0; old.RootCount > 0; pass++)
        {
            if (pass == MaxUnloadPasses)
            {
                Log.Error("scene " + old.Name + " keeps making objects while it unloads; " + old.RootCount + " left behind");
                break;
            }

            UnloadRoots(old);
        }

        old.IsLoaded = false;
        SceneUnloaded?.Invoke(old);

        var scene = new Scene(name);
        _active = scene;
        _building = scene;
        World.BeginBuild();
        try
        {
            builder(scene);
        }
        catch (Exception e) when (!World.RethrowExceptions)
        {
            World.ReportException("scene builder " + name, e);
        }
        finally
        {
            _building = null;
            World.EndBuild();
        }

        scene.IsLoaded = true;
        Log.Info("scene loaded: " + name);
        SceneLoaded?.Invoke(scene);
    }

    /// <summary>Deactivates every root of the scene (parents before children), then destroys them in the same order.</summary>
    private static void UnloadRoots(Scene scene)
    {
        Scratch.Clear();
        scene.CopyRoots(Scratch);
        for (int i = 0; i < Scratch.Count; i++)
        {
            World.DeactivateTree(Scratch[i]);
        }

        for (int i = 0; i < Scratch.Count; i++)
        {
            if (Scratch[i].IsAlive)
            {
                World.DestroyNow(Scratch[i]);
            }
        }

        Scratch.Clear();
    }

    internal static GameObject? FindObject(string? name, string? tag)
    {
        GameObject? found = FindIn(_active, name, tag);
        return found ?? FindIn(_kept, name, tag);
    }

    internal static T? FindComponent<T>(bool includeInactive) where T : class
    {
        T? found = FindComponentIn<T>(_active, includeInactive);
        return found ?? FindComponentIn<T>(_kept, includeInactive);
    }

    internal static void FindComponents<T>(List<T> results, bool includeInactive) where T : class
    {
        CollectIn(_active, results, includeInactive);
        CollectIn(_kept, results, includeInactive);
    }

    private static GameObject? FindIn(Scene scene, string? name, string? tag)
    {
        for (int i = 0; i < scene.RootCount; i++)
        {
            GameObject? found = FindInTree(scene.GetRoot(i), name, tag);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static GameObject? FindInTree(GameObject go, string? name, string? tag)
    {
        if (!go.ActiveInHierarchy)
        {
            return null;
        }

        if ((name == null || go.Name == name) && (tag == null || go.Tag == tag))
        {
            return go;
        }

        foreach (Transform child in go.Transform.WalkChildren())
        {
            GameObject? found = FindInTree(child.GameObject, name, tag);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static T? FindComponentIn<T>(Scene scene, bool includeInactive) where T : class
    {
        for (int i = 0; i < scene.RootCount; i++)
        {
            T? found = scene.GetRoot(i).GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectIn<T>(Scene scene, List<T> results, bool includeInactive) where T : class
    {
        for (int i = 0; i < scene.RootCount; i++)
        {
            scene.GetRoot(i).GetComponentsInChildren(results, includeInactive);
        }
    }
}
