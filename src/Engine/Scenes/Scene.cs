using Engine.Core;
using Engine.Rendering;

namespace Engine.Scenes;

/// <summary>A named set of root objects. Scenes are made by code: a builder registered with <see cref="SceneManager"/>.</summary>
public sealed class Scene
{
    private readonly HierarchyList _roots = new();

    internal Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>The camera through which this scene turns screen points into world points; the main camera when unset.</summary>
    public Camera? InputCamera { get; set; }

    public int RootCount => _roots.Count;

    public GameObject GetRoot(int index) => _roots.Get(index).GameObject;

    internal void AddRoot(GameObject obj)
    {
        if (!_roots.Contains(obj.Transform))
        {
            _roots.Add(obj.Transform);
        }
    }

    internal void RemoveRoot(GameObject obj) => _roots.Remove(obj.Transform);

    internal int IndexOfRoot(GameObject obj) => _roots.IndexOf(obj.Transform);

    internal void CopyRoots(List<GameObject> into)
    {
        foreach (Transform root in _roots.Walk())
        {
            into.Add(root.GameObject);
        }
    }

    internal SlotWalker<Transform> WalkRoots() => _roots.Walk();

    public override string ToString() => Name;
}
