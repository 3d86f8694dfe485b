namespace Engine.Rendering;

/// <summary>
/// The live renderers and screen layers, sorted once per frame into draw order. The sort is an insertion sort
/// over an array that stays nearly sorted between frames, so it is cheap and allocates nothing.
/// </summary>
public static class RenderWorld
{
    private static Renderer?[] _renderers = new Renderer?[256];
    private static int _count;
    private static bool _hasHoles;
    private static long _sequence;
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
        if (_count == _renderers.Length)
        {
            Compact();
            if (_count == _renderers.Length)
            {
                Array.Resize(ref _renderers, _renderers.Length * 2);
            }
        }

        renderer.Sequence = ++_sequence;
        renderer.RenderSlot = _count;
        _renderers[_count++] = renderer;
    }

    internal static void Remove(Renderer renderer)
    {
        int index = renderer.RenderSlot;
        if (index >= 0 && index < _count && _renderers[index] == renderer)
        {
            _renderers[index] = null;
            _hasHoles = true;
        }

        renderer.RenderSlot = -1;
    }

    internal static void Reset()
    {
        Array.Clear(_renderers);
        _count = 0;
        _hasHoles = false;
        _sequence = 0;
        ScreenLayers.Clear();
    }

    /// <summary>Draws the frame: each live camera (by depth) over the sorted renderers, then the screen layers.</summary>
    internal static void Render(IRenderBackend backend)
    {
        Compact();
        Sort();
        CameraOrder.Clear();
        CameraOrder.AddRange(Camera.LiveList);
        SortCameras();

        backend.BeginFrame(CameraOrder.Count > 0 ? CameraOrder[0].BackgroundColor : Color.Black);
        for (int c = 0; c < CameraOrder.Count; c++)
        {
            Camera camera = CameraOrder[c];
            for (int i = 0; i < _count; i++)
            {
                _renderers[i]!.Draw(backend, camera);
            }
        }

        SortScreenLayers();
        for (int i = 0; i < ScreenLayers.Count; i++)
        {
            ScreenLayers[i].DrawScreen(backend);
        }

        backend.EndFrame();
    }

    private static void Compact()
    {
        if (!_hasHoles)
        {
            return;
        }

        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            Renderer? r = _renderers[read];
            if (r != null)
            {
                r.RenderSlot = write;
                _renderers[write++] = r;
            }
        }

        Array.Clear(_renderers, write, _count - write);
        _count = write;
        _hasHoles = false;
    }

    private static void Sort()
    {
        for (int i = 1; i < _count; i++)
        {
            Renderer item = _renderers[i]!;
            int j = i - 1;
            while (j >= 0 && Compare(_renderers[j]!, item) > 0)
            {
                _renderers[j + 1] = _renderers[j];
                j--;
            }

            _renderers[j + 1] = item;
        }

        for (int i = 0; i < _count; i++)
        {
            _renderers[i]!.RenderSlot = i;
        }
    }

    private static int Compare(Renderer a, Renderer b)
    {
        int c = a.SortingLayerIndex.CompareTo(b.SortingLayerIndex);
        if (c != 0)
        {
            return c;
        }

        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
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
