namespace Engine.Rendering;

/// <summary>Something drawn in screen space after the world (UI canvases), in ascending <see cref="SortingOrder"/>.</summary>
public interface IScreenLayer
{
    int SortingOrder { get; }

    void DrawScreen(IRenderBackend backend);
}
