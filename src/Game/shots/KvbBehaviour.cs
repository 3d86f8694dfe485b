using Engine.Core;
using Engine.Rendering;

namespace Game.Shots;

/// <summary>
/// Base component of the shot engine (waves, bullets, the clock and its companions): it keeps its transform and its
/// renderer once fetched, so the per-frame bullet pass reads a field instead of searching components.
/// </summary>
public abstract class KvbBehaviour : Component
{
    private Transform? m_transform;
    private Renderer? m_renderer;

    /// <summary>The object's transform. Our transforms live and die with their object, so the first fetch stays good.</summary>
    public Transform transform => m_transform ??= Transform;

    /// <summary>The first renderer on the object, fetched again only when the kept one has been destroyed.</summary>
    public Renderer? renderer
    {
        get
        {
            if (!m_renderer.Exists())
            {
                m_renderer = GetComponent<Renderer>();
            }

            return m_renderer;
        }
    }
}
