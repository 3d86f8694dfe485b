using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world. Draw order: sorting layer (in definition order), then
/// <see cref="SortingOrder"/>, then the order in which renderers became live.
/// </summary>
public abstract class Renderer : Component
{
    private string _sortingLayerName = SortingLayers.DefaultName;
    private int _sortingLayerIndex = -1;

    internal long Sequence;
    internal int RenderSlot = -1;

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            _sortingLayerIndex = -1;
        }
    }

    public int SortingLayerIndex => _sortingLayerIndex >= 0 ? _sortingLayerIndex : _sortingLayerIndex = SortingLayers.IndexOf(_sortingLayerName);

    public int SortingOrder { get; set; }

    internal abstract void Draw(IRenderBackend backend, Camera camera);

    internal override void OnLiveChanged(bool live)
    {
        if (live)
        {
            RenderWorld.Add(this);
        }
        else
        {
            RenderWorld.Remove(this);
        }
    }
}
