using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bench.Common;
using Engine.Hosting;
using Engine.Rendering;
using Game.Composition;

namespace Bench.Render;

/// <summary>
/// The draw path of one frame of the 2,000-bullet scene without a GPU: the render world walking its renderers in
/// order for the camera, each renderer turning its pose into backend calls from the packed art, and a backend that
/// takes each call as the window's would be given it, keeping only counts. The scene's logic is stepped before each
/// iteration (not timed) so the crowd moves between them.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 3, iterationCount: 5)]
public class DrawPathBenchmark
{
    private readonly CountingBackend _backend = new();
    private HeadlessHost _host = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchRun.Start(out ScenePlayController run, () => SpriteAtlas.PackRegistered());
        BusyScene.Fill(_host, _host.Input, run, BusyScene.BulletCount, roadCars: false);
        RenderWorld.Render(_backend);
        if (_backend.Quads < BusyScene.BulletCount || _backend.Textures > 3)
        {
            throw new InvalidOperationException($"the frame drew {_backend.Quads} quads from {_backend.Textures} textures; the art is not packed or the scene is idle");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [IterationSetup]
    public void Step()
    {
        _host.Input.MoveToScreen(BusyScene.FingerAt(++_frame));
        _host.RunFrame();
    }

    [Benchmark]
    public int Draw()
    {
        RenderWorld.Render(_backend);
        return _backend.Quads;
    }

    /// <summary>Counts quads and the texture switches a batching backend would have to make.</summary>
    private sealed class CountingBackend : IRenderBackend
    {
        private Texture? _last;
        private readonly HashSet<Texture> _seen = new(ReferenceEqualityComparer.Instance);

        public int Quads { get; private set; }

        public int Switches { get; private set; }

        public int Textures => _seen.Count;

        public void BeginFrame(Color clear)
        {
            Quads = 0;
            Switches = 0;
            _last = null;
        }

        public void DrawTexture(Texture texture, RectF region, Vector2 position, Vector2 size, Vector2 pivot, float rotation, bool flipX, bool flipY, Color tint)
        {
            Quads++;
            if (!ReferenceEquals(texture, _last))
            {
                Switches++;
                _last = texture;
                _seen.Add(texture);
            }
        }

        public void DrawTextureRepeated(Texture texture, Vector2 uvOffset, Vector2 tiling, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Color tint) =>
            DrawTexture(texture, default, position, size, pivot, rotation, false, false, tint);

        public void DrawShape(ShapeKind shape, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Color color) => Quads++;

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Quads++;

        public void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Quads++;

        public void DrawText(Font font, string text, Vector2 topLeft, float size, Color color)
        {
        }

        public void DrawText(Font font, ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color)
        {
        }

        public Vector2 MeasureText(Font font, string text, float size) => Vector2.Zero;

        public Vector2 MeasureText(Font font, ReadOnlySpan<char> text, float size) => Vector2.Zero;

        public void BeginClip(RectF screenRect)
        {
        }

        public void EndClip()
        {
        }

        public void EndFrame()
        {
        }
    }
}
