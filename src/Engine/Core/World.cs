using System.Reflection;
using Engine.Diagnostics;
using Engine.Routines;

namespace Engine.Core;

/// <summary>
/// The engine's object bookkeeping: which components are live, which get per-frame calls, which wait for Start,
/// what is destroyed at the end of the frame, and the deferral of callbacks while a builder runs.
/// Lists that callbacks may change while they are walked use index-stable slots: removal clears a slot,
/// additions go to the end and are not visited by the walk already under way.
/// </summary>
internal static class World
{
    private static readonly Dictionary<Type, CallbackMask> Masks = new();
    private static readonly SlotList UpdateList = new(late: false);
    private static readonly SlotList LateUpdateList = new(late: true);
    private static readonly List<Component> StartQueue = new();
    private static readonly List<Component> StartBatch = new();
    private static readonly List<EngineObject> DestroyQueue = new();
    private static readonly List<EngineObject> DestroyBatch = new();
    private static readonly List<Component> DeferredComponents = new();
    private static readonly List<GameObject> DeferredObjects = new();
    private static readonly List<(Action Step, Action Reset)> LateSteps = new();
    private static int _buildDepth;
    private static int _batchStart;

    [Flags]
    private enum CallbackMask
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
    }

    /// <summary>When true, exceptions thrown by callbacks propagate (tests); otherwise they are logged and the frame goes on.</summary>
    public static bool RethrowExceptions { get; set; }

    public static int UpdateCount => UpdateList.LiveCount;

    public static void Reset()
    {
        UpdateList.Clear();
        LateUpdateList.Clear();
        StartQueue.Clear();
        StartBatch.Clear();
        DestroyQueue.Clear();
        DestroyBatch.Clear();
        DeferredComponents.Clear();
        DeferredObjects.Clear();
        _buildDepth = 0;
        _batchStart = 0;
        for (int i = 0; i < LateSteps.Count; i++)
        {
            LateSteps[i].Reset();
        }
    }

    /// <summary>
    /// Adds a step run after every late-update walk, for an engine part that stands in for the late updates
    /// of many components (see <see cref="LeaveLateUpdates"/>), with the reset that forgets what it holds. The steps
    /// are code wiring: they stay across resets.
    /// </summary>
    public static void AddLateStep(Action step, Action reset)
    {
        for (int i = 0; i < LateSteps.Count; i++)
        {
            if (LateSteps[i].Step == step)
            {
                return;
            }
        }

        LateSteps.Add((step, reset));
    }

    /// <summary>Takes a live component out of the late-update walk while something else does its late step.</summary>
    public static void LeaveLateUpdates(Component c)
    {
        if (c.LateUpdateSlot >= 0)
        {
            LateUpdateList.RemoveAt(c.LateUpdateSlot);
            c.LateUpdateSlot = -1;
        }
    }

    /// <summary>Puts a component taken out by <see cref="LeaveLateUpdates"/> back, if it is still live; a walk under way does not reach it.</summary>
    public static void RejoinLateUpdates(Component c)
    {
        if (c.Live && c.LateUpdateSlot < 0 && (MaskOf(c) & CallbackMask.LateUpdate) != 0)
        {
            c.LateUpdateSlot = LateUpdateList.Add(c);
        }
    }

    public static bool IsBuilding => _buildDepth > 0;

    public static bool IsDeferred(GameObject obj) => obj.Deferred;

    /// <summary>Starts a build: objects made until the matching <see cref="EndBuild"/> get their callbacks only then.</summary>
    public static void BeginBuild()
    {
        if (_buildDepth++ == 0)
        {
            _batchStart = DeferredComponents.Count;
        }
    }

    public static void EndBuild()
    {
        if (_buildDepth == 0)
        {
            throw new InvalidOperationException("EndBuild without BeginBuild");
        }

        _buildDepth--;
        if (_buildDepth > 0)
        {
            return;
        }

        for (int i = 0; i < DeferredObjects.Count; i++)
        {
            DeferredObjects[i].Deferred = false;
        }

        DeferredObjects.Clear();

        // Created callbacks run in build order, one component after the other, for whatever is active now.
        // A build started by one of these callbacks (a pool filled in an Awake) queues behind this batch and
        // wakes inside that callback; this batch then goes on where it was.
        int start = _batchStart;
        int end = DeferredComponents.Count;
        for (int i = start; i < end; i++)
        {
            Component c = DeferredComponents[i];
            if (c.IsAlive && c.GameObject.IsAlive && c.GameObject.ActiveInHierarchy)
            {
                Activate(c);
            }
        }

        DeferredComponents.RemoveRange(start, end - start);
    }

    public static void OnCreated(GameObject obj)
    {
        if (_buildDepth > 0)
        {
            obj.Deferred = true;
            DeferredObjects.Add(obj);
        }
    }

    public static void OnComponentAdded(Component c)
    {
        if (c.GameObject.Deferred)
        {
            DeferredComponents.Add(c);
            return;
        }

        if (c.GameObject.ActiveInHierarchy)
        {
            Activate(c);
        }
    }

    public static void OnBecameActive(GameObject obj)
    {
        if (obj.Deferred || !obj.HasComponents)
        {
            return;
        }

        List<Component> list = obj.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (!obj.ActiveInHierarchy)
            {
                return;
            }

            Component c = list[i];
            if (c.IsAlive)
            {
                Activate(c);
            }
        }
    }

    public static void OnBecameInactive(GameObject obj)
    {
        if (obj.Deferred || !obj.HasComponents)
        {
            return;
        }

        List<Component> list = obj.Components;
        for (int i = 0; i < list.Count; i++)
        {
            GoDead(list[i]);
        }
    }

    /// <summary>Awake if it never ran, then live if enabled.</summary>
    private static void Activate(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            Invoke(c, CallbackKind.Awake);
            if (!c.IsAlive || !c.GameObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (c.Enabled)
        {
            GoLive(c);
        }
    }

    public static void GoLive(Component c)
    {
        if (c.Live || !c.IsAlive)
        {
            return;
        }

        c.Live = true;
        c.OnLiveChanged(true);
        CallbackMask mask = MaskOf(c);
        if ((mask & CallbackMask.Update) != 0)
        {
            c.UpdateSlot = UpdateList.Add(c);
        }

        if ((mask & CallbackMask.LateUpdate) != 0)
        {
            c.LateUpdateSlot = LateUpdateList.Add(c);
        }

        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            StartQueue.Add(c);
        }

        Invoke(c, CallbackKind.OnEnable);
    }

    public static void GoDead(Component c)
    {
        if (!c.Live)
        {
            return;
        }

        c.Live = false;
        if (c.UpdateSlot >= 0)
        {
            UpdateList.RemoveAt(c.UpdateSlot);
            c.UpdateSlot = -1;
        }

        if (c.LateUpdateSlot >= 0)
        {
            LateUpdateList.RemoveAt(c.LateUpdateSlot);
            c.LateUpdateSlot = -1;
        }

        RoutineScheduler.StopAll(c);
        Invoke(c, CallbackKind.OnDisable);
        c.OnLiveChanged(false);
    }

    public static void RunStarts()
    {
        // Starts queued by other Starts run in the same step.
        while (StartQueue.Count > 0)
        {
            StartBatch.AddRange(StartQueue);
            StartQueue.Clear();
            for (int i = 0; i < StartBatch.Count; i++)
            {
                Component c = StartBatch[i];
                c.StartQueued = false;
                if (c.Live && !c.Started)
                {
                    c.Started = true;
                    Invoke(c, CallbackKind.Start);
                }
            }

            StartBatch.Clear();
        }
    }

    public static void RunUpdates() => UpdateList.Walk();

    public static void RunLateUpdates()
    {
        LateUpdateList.Walk();
        for (int i = 0; i < LateSteps.Count; i++)
        {
            LateSteps[i].Step();
        }
    }

    public static void QueueDestroy(EngineObject obj) => DestroyQueue.Add(obj);

    public static void RunDestroys()
    {
        while (DestroyQueue.Count > 0)
        {
            DestroyBatch.AddRange(DestroyQueue);
            DestroyQueue.Clear();
            for (int i = 0; i < DestroyBatch.Count; i++)
            {
                if (DestroyBatch[i].IsAlive)
                {
                    DestroyNow(DestroyBatch[i]);
                }
            }

            DestroyBatch.Clear();
        }
    }

    public static void DestroyNow(EngineObject obj)
    {
        if (obj is GameObject go)
        {
            DeactivateTree(go);
            DestroyTree(go);
            go.Transform.DetachForDestroy();
            go.Scene.RemoveRoot(go);
        }
        else if (obj is Component c)
        {
            GoDead(c);
            DestroyComponent(c);
            c.GameObject.DetachComponent(c);
        }
    }

    /// <summary>Runs OnDisable over a tree without touching its active flags (used before destruction).</summary>
    public static void DeactivateTree(GameObject go)
    {
        List<Component> list = go.Components;
        for (int i = 0; i < list.Count; i++)
        {
            GoDead(list[i]);
        }

        foreach (Transform child in go.Transform.WalkChildren())
        {
            DeactivateTree(child.GameObject);
        }
    }

    private static void DestroyTree(GameObject go)
    {
        List<Component> list = go.Components;
        for (int i = 0; i < list.Count; i++)
        {
            DestroyComponent(list[i]);
        }

        foreach (Transform child in go.Transform.WalkChildren())
        {
            DestroyTree(child.GameObject);
        }

        go.IsAlive = false;
        go.ActiveInHierarchyFlag = false;
    }

    private static void DestroyComponent(Component c)
    {
        if (!c.IsAlive)
        {
            return;
        }

        if (c.Awoken)
        {
            Invoke(c, CallbackKind.OnDestroy);
        }

        DelayedCalls.CancelAll(c);
        c.IsAlive = false;
    }

    public static void RaisePause(GameObject go, bool paused)
    {
        List<Component> list = go.Components;
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            if (c.Live)
            {
                Invoke(c, paused ? CallbackKind.PauseOn : CallbackKind.PauseOff);
            }
        }

        foreach (Transform child in go.Transform.WalkChildren())
        {
            RaisePause(child.GameObject, paused);
        }
    }

    private enum CallbackKind
    {
        Awake,
        OnEnable,
        Start,
        Update,
        LateUpdate,
        OnDisable,
        OnDestroy,
        PauseOn,
        PauseOff,
    }

    private static void Invoke(Component c, CallbackKind kind)
    {
        try
        {
            switch (kind)
            {
                case CallbackKind.Awake: c.RunAwake(); break;
                case CallbackKind.OnEnable: c.RunOnEnable(); break;
                case CallbackKind.Start: c.RunStart(); break;
                case CallbackKind.Update: c.RunUpdate(); break;
                case CallbackKind.LateUpdate: c.RunLateUpdate(); break;
                case CallbackKind.OnDisable: c.RunOnDisable(); break;
                case CallbackKind.OnDestroy: c.RunOnDestroy(); break;
                case CallbackKind.PauseOn: c.RunOnApplicationPause(true); break;
                case CallbackKind.PauseOff: c.RunOnApplicationPause(false); break;
            }
        }
        catch (Exception e) when (!RethrowExceptions)
        {
            ReportException(c.GetType().Name + "." + kind, e);
        }
    }

    /// <summary>
    /// Logs an exception a callback threw. The same exception at the same place (a callback that throws every frame)
    /// is logged in full once; the repeats are counted, with a line at 10, 100, 1000... and a summary at shutdown.
    /// </summary>
    public static void ReportException(string where, Exception e)
    {
        string place = where + " " + e.GetType().FullName + " at " + (e.TargetSite?.ToString() ?? "?");
        Repeats.TryGetValue(place, out long seen);
        Repeats[place] = ++seen;
        if (seen == 1)
        {
            Log.Error("exception in " + where + ": " + e);
        }
        else if (IsPowerOfTen(seen))
        {
            Log.Error("exception in " + where + " (" + e.GetType().Name + ": " + e.Message + ") has now happened " + seen + " times; only the first is logged in full");
        }
    }

    /// <summary>Logs how often each repeated exception happened since the last summary, and forgets them.</summary>
    public static void SummarizeRepeatedExceptions()
    {
        foreach (var (place, count) in Repeats)
        {
            if (count > 1)
            {
                Log.Error("exception repeated " + count + " times in all: " + place);
            }
        }

        Repeats.Clear();
    }

    private static readonly Dictionary<string, long> Repeats = new(StringComparer.Ordinal);

    private static bool IsPowerOfTen(long n)
    {
        while (n >= 10 && n % 10 == 0)
        {
            n /= 10;
        }

        return n == 1;
    }

    /// <summary>The per-frame callbacks a component's type overrides, kept on the component after the first look.</summary>
    private static CallbackMask MaskOf(Component c)
    {
        if ((c.CallbackMask & Component.CallbackMaskKnown) == 0)
        {
            c.CallbackMask = (byte)((int)MaskOf(c.GetType()) | Component.CallbackMaskKnown);
        }

        return (CallbackMask)(c.CallbackMask & ~Component.CallbackMaskKnown);
    }

    private static CallbackMask MaskOf(Type type)
    {
        if (Masks.TryGetValue(type, out CallbackMask mask))
        {
            return mask;
        }

        mask = CallbackMask.None;
        if (Overrides(type, "Update"))
        {
            mask |= CallbackMask.Update;
        }

        if (Overrides(type, "LateUpdate"))
        {
            mask |= CallbackMask.LateUpdate;
        }

        Masks[type] = mask;
        return mask;
    }

    private static bool Overrides(Type type, string method)
    {
        MethodInfo? info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return info != null && info.DeclaringType != typeof(Component);
    }

    /// <summary>
    /// A list walked by index; removal leaves a hole that a later walk's start closes up. The entries are structs, so
    /// storing a component needs no check of the array's element type, and one walk calls each component's callback
    /// directly under a single handler: a callback that throws is reported and the walk goes on with the next one.
    /// </summary>
    private sealed class SlotList(bool late)
    {
        private Entry[] _items = new Entry[64];
        private int _count;
        private int _holes;
        private int _walking;

        public int LiveCount => _count - _holes;

        public int Add(Component c)
        {
            if (_count == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
            }

            _items[_count].Component = c;
            return _count++;
        }

        public void RemoveAt(int slot)
        {
            _items[slot].Component = null;
            _holes++;
        }

        /// <summary>Calls Update (or LateUpdate) of every started component listed when the walk begins.</summary>
        public void Walk()
        {
            // A few gaps cost the walk less than closing them; they are closed once they are a quarter of the list.
            if (_walking == 0 && _holes > 0 && _holes * 4 >= _count)
            {
                Compact();
            }

            _walking++;
            try
            {
                int count = _count;
                int next = 0;
                while (next < count)
                {
                    next = WalkFrom(next, count);
                }
            }
            finally
            {
                _walking--;
            }
        }

        public void Clear()
        {
            Array.Clear(_items, 0, _count);
            _count = 0;
            _holes = 0;
            _walking = 0;
        }

        /// <summary>Runs the callbacks from <paramref name="from"/> on; returns where to go on after one that threw, or the end.</summary>
        private int WalkFrom(int from, int count)
        {
            // The array is read afresh at each step: a callback may grow it, and the walk reads the new one.
            int i = from;
            Component? c = null;
            try
            {
                for (; i < count; i++)
                {
                    c = _items[i].Component;
                    if (c != null && c.Started)
                    {
                        if (late)
                        {
                            c.RunLateUpdate();
                        }
                        else
                        {
                            c.RunUpdate();
                        }
                    }
                }
            }
            catch (Exception e) when (!RethrowExceptions)
            {
                ReportException(c!.GetType().Name + "." + (late ? nameof(CallbackKind.LateUpdate) : nameof(CallbackKind.Update)), e);
                return i + 1;
            }

            return count;
        }

        private void Compact()
        {
            int write = 0;
            for (int read = 0; read < _count; read++)
            {
                Component? c = _items[read].Component;
                if (c == null)
                {
                    continue;
                }

                _items[write].Component = c;
                if (late)
                {
                    c.LateUpdateSlot = write;
                }
                else
                {
                    c.UpdateSlot = write;
                }

                write++;
            }

            Array.Clear(_items, write, _count - write);
            _count = write;
            _holes = 0;
        }

        private struct Entry
        {
            public Component? Component;
        }
    }
}
