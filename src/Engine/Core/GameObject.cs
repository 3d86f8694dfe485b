using System.Runtime.CompilerServices;
using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// An object in a scene: a name, tag, layer, active flag, transform and an ordered list of components.
/// A new object belongs to the scene that is active when it is created (see <see cref="SceneManager"/>),
/// unless it is later kept across loads with <see cref="DontDestroyOnLoad"/>.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    // The last answer of GetComponent: one object is often asked for the same type again and again (a target for its
    // health by every bullet that hits it, a pooled spark for its controller each time it is shown). It stays right
    // while that component is alive: components only join at the end and leave by being destroyed.
    private Type? _foundType;
    private Component? _found;

    internal bool ActiveInHierarchyFlag;

    /// <summary>Set while the object was made by a builder that has not finished; its callbacks wait for the end of the build.</summary>
    internal bool Deferred;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
        Scene = SceneManager.CreationScene;
        Scene.AddRoot(this);
        ActiveInHierarchyFlag = true;
        World.OnCreated(this);
    }

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => _layer;
        set
        {
            _layer = value;
            Physics.Physics2D.LayerChanged(this);
        }
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => ActiveInHierarchyFlag;

    public int ComponentCount => _components.Count;

    public Component GetComponentAt(int index) => _components[index];

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    /// <summary>Attaches a component made elsewhere (builders that pass constructor arguments use this).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        Component? found = _found;
        if (found != null && _foundType == typeof(T) && found.IsAlive)
        {
            return Unsafe.As<T>(found);
        }

        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && _components[i].IsAlive)
            {
                _found = _components[i];
                _foundType = typeof(T);
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        T? found = GetComponent<T>();
        component = found!;
        return found != null;
    }

    /// <summary>Appends this object's live components of type <typeparamref name="T"/> to <paramref name="results"/> (not cleared first).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && _components[i].IsAlive)
            {
                results.Add(match);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        T? own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (Transform child in Transform.WalkChildren())
        {
            T? found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends the live components of type <typeparamref name="T"/> on this object and below to <paramref name="results"/> (not cleared first).</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (Transform child in Transform.WalkChildren())
        {
            child.GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            T? found = t.GameObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Shows or hides the object and its children. Setting the value it already has runs no callbacks.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || !IsAlive)
        {
            return;
        }

        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>Keeps a root object (and its children) across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        if (obj.Transform.Parent != null)
        {
            obj.Transform.SetParent(null);
        }

        obj.Scene.RemoveRoot(obj);
        obj.MoveToScene(SceneManager.KeptScene);
        obj.Scene.AddRoot(obj);
    }

    /// <summary>Destroys an object (with its children) or a single component at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj != null && obj.IsAlive && !obj.DestroyQueued)
        {
            obj.DestroyQueued = true;
            World.QueueDestroy(obj);
        }
    }

    /// <summary>Destroys at once; for scene unloading and tests. Prefer <see cref="Destroy"/> inside callbacks.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj != null && obj.IsAlive)
        {
            World.DestroyNow(obj);
        }
    }

    public static GameObject? Find(string name) => SceneManager.FindObject(name, null);

    public static GameObject? FindWithTag(string tag) => SceneManager.FindObject(null, tag);

    /// <summary>The first component of type <typeparamref name="T"/> in the loaded scenes (active objects only unless asked).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => SceneManager.FindComponent<T>(includeInactive);

    /// <summary>Appends every component of type <typeparamref name="T"/> in the loaded scenes to <paramref name="results"/> (not cleared first; active objects only unless asked).</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class =>
        SceneManager.FindComponents(results, includeInactive);

    internal List<Component> Components => _components;

    /// <summary>
    /// Whether any component is attached, read here by every switch on and off: for the bare points and holders of
    /// an object tree (a bullet's hit point) it spares a read of the components' list, an object of its own.
    /// </summary>
    internal bool HasComponents { get; private set; }

    /// <summary>Takes a destroyed component off the object.</summary>
    internal void DetachComponent(Component component)
    {
        _components.Remove(component);
        HasComponents = _components.Count > 0;
    }

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (Transform child in Transform.WalkChildren())
        {
            child.GameObject.MoveToScene(scene);
        }
    }

    internal void RefreshActiveInHierarchy()
    {
        bool parentActive = Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy;
        bool now = _activeSelf && parentActive;
        if (now == ActiveInHierarchyFlag)
        {
            return;
        }

        // The whole tree takes its new state before any callback runs, so an OnEnable that looks up its
        // children finds them active and an OnDisable does not see them still active.
        SetTreeFlag(now);
        NotifyTree(now);
    }

    private void SetTreeFlag(bool active)
    {
        ActiveInHierarchyFlag = active;
        PassToChildren(active, notify: false);
    }

    private void NotifyTree(bool active)
    {
        // A callback may change the tree's state on the way; an object whose flag moved on is left to that change.
        if (ActiveInHierarchyFlag != active)
        {
            return;
        }

        if (active)
        {
            World.OnBecameActive(this);
        }
        else
        {
            World.OnBecameInactive(this);
        }

        PassToChildren(active, notify: true);
    }

    /// <summary>Takes the tree's new flag (or, with <paramref name="notify"/>, its callbacks) on to the children that are on themselves.</summary>
    private void PassToChildren(bool active, bool notify)
    {
        // Most objects switched on and off (sparks) have no children, and bullets one, their hit point: no walk to
        // set up for them.
        int children = Transform.ChildCount;
        if (children == 0)
        {
            return;
        }

        if (children == 1)
        {
            Transform.SoleChild!.GameObject.PassDown(active, notify);
            return;
        }

        foreach (Transform child in Transform.WalkChildren())
        {
            child.GameObject.PassDown(active, notify);
        }
    }

    private void PassDown(bool active, bool notify)
    {
        if (!_activeSelf)
        {
            return;
        }

        if (notify)
        {
            NotifyTree(active);
        }
        else
        {
            SetTreeFlag(active);
        }
    }

    private void AttachComponent(Component component)
    {
        if (component.GameObject != null)
        {
            throw new InvalidOperationException($"component {component.GetType().Name} is already attached");
        }

        component.GameObject = this;
        component.Name = Name;
        _components.Add(component);
        HasComponents = true;
        World.OnComponentAdded(component);
    }
}
