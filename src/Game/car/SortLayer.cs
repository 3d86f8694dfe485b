using Engine.Core;
using Engine.Rendering;

namespace Game.Car;

/// <summary>
/// Sorting of every renderer of an object and its children. The renderers are gathered at the first use, from the
/// objects active at that moment, and kept: what was switched off then keeps its own sorting.
/// </summary>
public class SortLayer : Component
{
    public List<Renderer>? srIcon;

    public virtual void ChangeNameLayer(string layerName)
    {
        List<Renderer> renderers = Renderers();
        for (int i = 0; i < renderers.Count; i++)
        {
            renderers[i].SortingLayerName = layerName;
        }
    }

    public virtual void ChangeOrderLayer(int order)
    {
        List<Renderer> renderers = Renderers();
        for (int i = 0; i < renderers.Count; i++)
        {
            renderers[i].SortingOrder = order;
        }
    }

    public virtual void IncreaseOrderLayer(int step)
    {
        List<Renderer> renderers = Renderers();
        for (int i = 0; i < renderers.Count; i++)
        {
            renderers[i].SortingOrder += step;
        }
    }

    public virtual void DecreaseOrderLayer(int step) => IncreaseOrderLayer(-step);

    private List<Renderer> Renderers()
    {
        if (srIcon == null)
        {
            srIcon = new List<Renderer>();
            GameObject.GetComponentsInChildren(srIcon);
        }

        return srIcon;
    }
}
