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
    private int _sortingLayerVersion = -1;
    private int _sortingOrder;

    internal long Sequence;
    internal RenderBucket? Bucket;
    internal int RenderSlot = -1;

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            if (_sortingLayerName == value)
            {
                return;
            }

            _sortingLayerName = value;
            _sortingLayerIndex = -1;
            RenderWorld.Regroup(this);
        }
    }

    public int SortingLayerIndex
    {
        get
        {
            if (_sortingLayerIndex < 0 || _sortingLayerVersion != SortingLayers.Version)
            {
                _sortingLayerIndex = SortingLayers.IndexOf(_sortingLayerName);
                _sortingLayerVersion = SortingLayers.Version;
            }

            return _sortingLayerIndex;
        }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value)
            {
                return;
            }

            _sortingOrder = value;
            RenderWorld.Regroup(this);
        }
    }

    /// <summary>Layer, then order, in one number that sorts the same way.</summary>
    internal long SortKey => ((long)SortingLayerIndex << 32) | (uint)(_sortingOrder ^ int.MinValue);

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
