namespace Engine.Rendering;

/// <summary>
/// The live renderers and screen layers in draw order. Renderers are kept grouped by sorting layer and order, each
/// group in the order its renderers became live, so a renderer that comes back (a re-fired bullet) is appended to its
/// group and nothing is sorted per frame; only a change of layer or order moves a renderer between groups.
/// </summary>
public static class RenderWorld
{
    private static readonly List<RenderBucket> Buckets = new();
    private static readonly Dictionary<long, RenderBucket> BucketByKey = new();
    private static readonly List<Renderer> Regrouping = new();
    private static int _count;
    private static long _sequence;
    private static int _layersVersion;
    private static readonly List<IScreenLayer> ScreenLayers = new();
    private static readonly List<Camera> CameraOrder = new();

    public static int RendererCount => _count;

    public static void AddScreenLayer(IScreenLayer layer)
    {
        if (!ScreenLayers.Contains(layer))
        {
            ScreenLayers.Add(layer);
        }
    }

    public static void RemoveScreenLayer(IScreenLayer layer) => ScreenLayers.Remove(layer);

    /// <summary>The screen layers in drawing order, so the UI's input walks them in exactly the reverse of what is seen.</summary>
    internal static List<IScreenLayer> SortedScreenLayers()
    {
        SortScreenLayers();
        return ScreenLayers;
    }

    internal static void Add(Renderer renderer)
    {
        if (renderer.Bucket != null)
        {
            return;
        }

        RegroupAllIfLayersChanged();
        renderer.Sequence = ++_sequence;
        BucketFor(renderer.SortKey).Append(renderer);
        _count++;
    }

    internal static void Remove(Renderer renderer)
    {
        if (renderer.Bucket == null)
        {
            return;
        }

        renderer.Bucket.Remove(renderer);
        _count--;
    }

    /// <summary>A live renderer's layer or order changed: it moves to its new group, keeping its place by when it became live.</summary>
    internal static void Regroup(Renderer renderer)
    {
        RenderBucket? from = renderer.Bucket;
        if (from == null)
        {
            return;
        }

        long key = renderer.SortKey;
        if (key == from.Key)
        {
            return;
        }

        from.Remove(renderer);
        BucketFor(key).InsertBySequence(renderer);
    }

    internal static void Reset()
    {
        for (int i = 0; i < Buckets.Count; i++)
        {
            Regrouping.Clear();
            Buckets[i].MoveLiveTo(Regrouping);
        }

        Regrouping.Clear();
        Buckets.Clear();
        BucketByKey.Clear();
        _count = 0;
        _sequence = 0;
        _layersVersion = SortingLayers.Version;
        ScreenLayers.Clear();
    }

    /// <summary>Draws the frame: each live camera (by depth) over the renderers in order, then the screen layers.</summary>
    internal static void Render(IRenderBackend backend)
    {
        RegroupAllIfLayersChanged();
        for (int b = 0; b < Buckets.Count; b++)
        {
            Buckets[b].CompactIfSparse();
        }

        CameraOrder.Clear();
        CameraOrder.AddRange(Camera.LiveList);
        SortCameras();

        backend.BeginFrame(CameraOrder.Count > 0 ? CameraOrder[0].BackgroundColor : Color.Black);
        for (int c = 0; c < CameraOrder.Count; c++)
        {
            Camera camera = CameraOrder[c];
            for (int b = 0; b < Buckets.Count; b++)
            {
                RenderBucket bucket = Buckets[b];
                int end = bucket.End;
                for (int i = 0; i < end; i++)
                {
                    bucket[i]?.Draw(backend, camera);
                }
            }
        }

        SortScreenLayers();
        for (int i = 0; i < ScreenLayers.Count; i++)
        {
            ScreenLayers[i].DrawScreen(backend);
        }

        backend.EndFrame();
    }

    private static RenderBucket BucketFor(long key)
    {
        if (BucketByKey.TryGetValue(key, out RenderBucket? bucket))
        {
            return bucket;
        }

        bucket = new RenderBucket(key);
        BucketByKey[key] = bucket;
        int at = Buckets.Count;
        while (at > 0 && Buckets[at - 1].Key > key)
        {
            at--;
        }

        Buckets.Insert(at, bucket);
        return bucket;
    }

    /// <summary>Layers defined anew renumber every renderer's layer, so every group is made again.</summary>
    private static void RegroupAllIfLayersChanged()
    {
        if (_layersVersion == SortingLayers.Version)
        {
            return;
        }

        _layersVersion = SortingLayers.Version;
        Regrouping.Clear();
        for (int i = 0; i < Buckets.Count; i++)
        {
            Buckets[i].MoveLiveTo(Regrouping);
        }

        Buckets.Clear();
        BucketByKey.Clear();
        Regrouping.Sort(static (a, b) => a.Sequence.CompareTo(b.Sequence));
        for (int i = 0; i < Regrouping.Count; i++)
        {
            BucketFor(Regrouping[i].SortKey).Append(Regrouping[i]);
        }

        Regrouping.Clear();
    }

    private static void SortCameras()
    {
        for (int i = 1; i < CameraOrder.Count; i++)
        {
            Camera item = CameraOrder[i];
            int j = i - 1;
            while (j >= 0 && CameraOrder[j].Depth > item.Depth)
            {
                CameraOrder[j + 1] = CameraOrder[j];
                j--;
            }

            CameraOrder[j + 1] = item;
        }
    }

    private static void SortScreenLayers()
    {
        for (int i = 1; i < ScreenLayers.Count; i++)
        {
            IScreenLayer item = ScreenLayers[i];
            int j = i - 1;
            while (j >= 0 && ScreenLayers[j].SortingOrder > item.SortingOrder)
            {
                ScreenLayers[j + 1] = ScreenLayers[j];
                j--;
            }

            ScreenLayers[j + 1] = item;
        }
    }
}
