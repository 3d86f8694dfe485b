using Engine.Core;
using Engine.Rendering;

namespace Engine.Scenes;

/// <summary>A named set of root objects. Scenes are made by code: a builder registered with <see cref="SceneManager"/>.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>The camera through which this scene turns screen points into world points; the main camera when unset.</summary>
    public Camera? InputCamera { get; set; }

    public int RootCount => _roots.Count;

    public GameObject GetRoot(int index) => _roots[index];

    internal void AddRoot(GameObject obj)
    {
        if (!_roots.Contains(obj))
        {
            _roots.Add(obj);
        }
    }

    internal void RemoveRoot(GameObject obj) => _roots.Remove(obj);

    internal int IndexOfRoot(GameObject obj) => _roots.IndexOf(obj);

    internal void CopyRoots(List<GameObject> into) => into.AddRange(_roots);

    public override string ToString() => Name;
}
