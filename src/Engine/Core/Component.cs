using System.Collections;
using Engine.Routines;

namespace Engine.Core;

/// <summary>
/// Base of every behaviour attached to a <see cref="GameObject"/>.
///
/// Callback order of one component:
///   Awake              once, when its object is first active in the hierarchy (at once if it already is;
///                      for objects made by a template or scene builder, after the whole tree is built)
///   OnEnable           each time it becomes live (object active in hierarchy and component enabled)
///   Start              once, before its first Update (in the next frame's start step)
///   Update             every frame while live, only for types that override it
///   LateUpdate         every frame while live, after routines and physics, only for types that override it
///   OnDisable          each time it stops being live; its routines stop at once, before OnDisable returns
///   OnDestroy          once, at the end of the frame it was destroyed in, if Awake ran
///   OnApplicationPause(bool) while live, when the application loses or regains the foreground
/// Deactivating an inactive object or enabling an enabled component runs nothing.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool Live;
    internal bool StartQueued;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;

    /// <summary>Which per-frame callbacks the type overrides, worked out at the first activation (see World).</summary>
    internal byte CallbackMask;

    internal const int CallbackMaskKnown = 0x80;
    internal List<Routine>? Routines;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;

            // A component set up before it is attached (a builder's initialiser) only records the flag.
            if (!IsAlive || GameObject is null || World.IsDeferred(GameObject))
            {
                return;
            }

            if (value)
            {
                if (GameObject.ActiveInHierarchy && Awoken)
                {
                    World.GoLive(this);
                }
            }
            else
            {
                World.GoDead(this);
            }
        }
    }

    /// <summary>True while the component is enabled on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren(results, includeInactive);

    /// <summary>Starts a routine owned by this component; it runs to its first wait before this returns.</summary>
    public Routine StartRoutine(IEnumerator body) => RoutineScheduler.Start(body, this);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this)
        {
            RoutineScheduler.Stop(routine);
        }
    }

    public void StopAllRoutines() => RoutineScheduler.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time (or real time); cancelled when this component is destroyed.</summary>
    public DelayedCall Invoke(Action action, float delay, bool realTime = false) => DelayedCalls.Schedule(action, delay, realTime, this);

    public void CancelInvokes() => DelayedCalls.CancelAll(this);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    internal void RunAwake() => Awake();

    internal void RunOnEnable() => OnEnable();

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunOnDisable() => OnDisable();

    internal void RunOnDestroy() => OnDestroy();

    internal void RunOnApplicationPause(bool paused) => OnApplicationPause(paused);

    /// <summary>Engine-side hook that runs before OnEnable and after OnDisable, so subclasses cannot forget to register.</summary>
    internal virtual void OnLiveChanged(bool live)
    {
    }
}
