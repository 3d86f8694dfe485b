using System.Numerics;

namespace Engine.Core;

/// <summary>
/// A template is a builder: code that makes a fresh, wired object tree. Instantiating calls the builder with
/// callbacks held back, so references are wired before anything wakes; the tree's created and enabled callbacks
/// then run in build order. A builder that leaves its root inactive gives an inactive tree whose created
/// callbacks wait for its first activation.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> _build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(Transform? parent = null) => Instantiate(parent, null);

    public GameObject Instantiate(Vector3 position, Transform? parent = null) => Instantiate(parent, position);

    private GameObject Instantiate(Transform? parent, Vector3? position)
    {
        World.BeginBuild();
        GameObject root;
        try
        {
            root = _build();
            if (parent != null)
            {
                root.Transform.SetParent(parent, false);
            }

            if (position.HasValue)
            {
                root.Transform.Position = position.Value;
            }
        }
        finally
        {
            World.EndBuild();
        }

        return root;
    }
}
